using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>Puts an emitter back in its pool once the last of its particles has gone.</summary>
public sealed class BackWhenSpent : Component
{
    protected internal override void Step()
    {
        if (Object is ParticleEmitter { IsPlaying: false })
            ObjectPool.Despawn(Object);
    }
}

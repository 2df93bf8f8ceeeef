using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Puts an emitter back in its pool once the last of its particles has gone.</summary>
public sealed class BackWhenSpent : Component
{
    protected override void Step()
    {
        if (Object is ParticleEmitter { IsPlaying: false })
            ObjectPool.Despawn(Object);
    }
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle.Effects;

/// <summary>Removes a particle effect once every emitter in it is spent. One without emitters stays.</summary>
public sealed class BubbleKiller : Component
{
    private List<ParticleEmitter> emitters = [];

    protected override void Start() => emitters = [.. Object.Descendants().Prepend(Object).OfType<ParticleEmitter>()];

    protected override void Step()
    {
        if (emitters.Count > 0 && !emitters.Exists(static emitter => emitter.IsPlaying))
            Object.Destroy();
    }
}

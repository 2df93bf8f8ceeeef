using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle.Effects;

/// <summary>
/// The sparks that leave a block of a level as it is placed. The board makes them with its first level and takes them
/// in turn, so that a tap makes none; a tap that finds them all still flying makes more.
/// </summary>
public sealed class TapSparks(SceneObject board)
{
    private const int Count = 7;
    private const float Speed = 24;

    /// <summary>Sparks fly for up to 1.1 s, and quick taps come four or five a second.</summary>
    private const int Kept = 6;

    private readonly Stack<ParticleEmitter> landed = new();
    private int made;

    /// <summary>Makes the sparks that taps take up, switched off on the board.</summary>
    public void Prepare()
    {
        while (made < Kept)
        {
            var sparks = board.Add(New(Vector2.Zero, Color.White));
            sparks.IsActive = false;
            landed.Push(sparks);
        }
    }

    public void Burst(Vector2 position, Color color)
    {
        ParticleEmitter? sparks;
        while (landed.TryPop(out sparks) && !sparks.IsAlive) { }
        if (sparks is null)
        {
            board.Add(New(position, color));
            return;
        }
        (sparks.LocalPosition, sparks.StartColor, sparks.Burst) = (position, (color, Color.White), Count);
        sparks.IsActive = true;
        board.Add(sparks);
        // They draw on the shared random numbers, so they step after all others from the next step on, as new ones.
        sparks.Rejoin();
    }

    private ParticleEmitter New(Vector2 position, Color color)
    {
        made++;
        var sparks = BoardPictures.SparkEmitter(position, color, Count, Speed);
        sparks.AddComponent(new Landing(this));
        return sparks;
    }

    /// <summary>Switches the sparks off once the last of them has gone out, and keeps them for the next tap.</summary>
    private sealed class Landing(TapSparks owner) : Component
    {
        protected override void Step()
        {
            if (Object is not ParticleEmitter { IsPlaying: false } sparks)
                return;
            sparks.IsActive = false;
            owner.landed.Push(sparks);
        }
    }
}

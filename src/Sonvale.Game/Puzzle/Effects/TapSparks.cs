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

    // They draw on the shared random numbers, so sparks from the pool keep the turn of new ones.
    private readonly ObjectPool pool = new(New, stepsAsNew: true);

    /// <summary>Makes the sparks that taps take up, switched off on the board.</summary>
    public void Prepare() => pool.Fill(board, Kept);

    public void Burst(Vector2 position, Color color)
    {
        var sparks = (ParticleEmitter)pool.Spawn(board, position);
        (sparks.StartColor, sparks.Burst) = ((color, Color.White), Count);
    }

    private static ParticleEmitter New()
    {
        var sparks = BoardPictures.SparkEmitter(Vector2.Zero, Color.White, Count, Speed);
        sparks.AddComponent(new BackWhenSpent());
        return sparks;
    }
}

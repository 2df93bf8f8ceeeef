/*
 * Creates the board's shared pictures and material once, when the class is first used, and builds
 * spark emitters on demand. Sparks adds a BubbleKiller to what SparkEmitter returns, so the effect
 * destroys itself once spent; a caller that keeps its emitters for reuse, as TapSparks does, takes
 * SparkEmitter directly.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

/// <summary>The art that every board shares.</summary>
public static class BoardPictures
{
    public static Picture Block { get; } = Named("block");
    public static Picture Shadow { get; } = Named("shadow");
    public static Picture ShadowTight { get; } = Named("shadow-tight");
    public static Picture WinHalo { get; } = Named("halo");
    public static Picture WrongHint { get; } = Named("wrong");
    public static Picture Mirror2 { get; } = Named("mirror2");
    public static Picture Mirror3 { get; } = Named("mirror3");
    public static Picture Mirror4 { get; } = Named("mirror4");
    public static Picture Shine { get; } = Named("shine");
    public static Material Heart { get; } = BlockEffects.Named("sheen");

    /// <summary>A few sparks that leave a block and then clear themselves away.</summary>
    public static SceneObject Sparks(Vector2 position, Color color, int count, float speed) =>
        SparkEmitter(position, color, count, speed).AddComponent(new BubbleKiller()).Object;

    /// <summary>A few sparks that leave a block, with room for them all.</summary>
    public static ParticleEmitter SparkEmitter(Vector2 position, Color color, int count, float speed)
    {
        // Each spark's speed lies between a third of the given speed and all of it, so 60 gives 20
        // to 60. The last alpha of ColorOverLife is zero, so sparks fade out rather than vanish.
        var sparks = new ParticleEmitter("Sparks")
        {
            Picture = Shapes.Spark,
            LocalPosition = position,
            Layer = Layers.Board,
            SortingOrder = BoardOrder.Marker,
            Burst = count,
            Radius = 3,
            Speed = (speed / 3, speed),
            Drag = 3.5f,
            Gravity = new(0, 4),
            Lifetime = (0.5f, 1.1f),
            Size = (1, 2.2f),
            Spin = (-120, 120),
            EndScale = 0.2f,
            StartColor = (color, Color.White),
            ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0)),
        };
        // Room is made for exactly one burst of count, so a caller that later changes Burst should
        // keep within it.
        sparks.Reserve(count);
        return sparks;
    }

    /// <summary>
    /// The name is only the last part of the path: "halo" becomes "Pictures/Board/halo".
    /// </summary>
    private static Picture Named(string name) => new("Pictures/Board/" + name);
}

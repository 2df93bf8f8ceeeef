/*
 * Makes the particle emitters for a background's air and holds the pieces they are built from. A
 * template starts with Field, which covers the whole view, and refines it with Blown for movement,
 * Within for a band of height and Tumbling for rotation. Those three change the emitter they are
 * given and return it, so a chain works on one object. Every template call starts from a new
 * emitter, so changing one leaves the others alone.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;

namespace Sonvale.Presentation.Background;

/// <summary>Templates of what fills a world's air: stars, dust, snow, leaves and the like.</summary>
internal static partial class Weather
{
    /// <summary>
    /// Has to stand above the gradients: static fields are initialised in textual order, and the
    /// gradients read this one.
    /// </summary>
    private static readonly Color Unseen = Color.White.WithAlpha(0);
    private static readonly Gradient Linger = new(Unseen, Color.White, Color.White, Color.White, Color.White, Unseen);
    private static readonly Gradient Twinkle = new(Unseen, Color.White, Unseen);
    /// <summary>
    /// Lights up twice in one life, and the dim stretch between does not go quite dark.
    /// </summary>
    private static readonly Gradient Blink = new(
        Unseen,
        Color.White,
        Color.White.WithAlpha(0.15f),
        Color.White,
        Unseen
    );
    /// <summary>
    /// The height is 4 more than Cameras.WorldHeight, which leaves a margin beyond the edges.
    /// </summary>
    private static readonly Vector2 View = new(76, 124);

    /// <summary>
    /// Traced through Field: 34 / 8 gives 4.25 embers a second, each living 6 to 10 seconds, so
    /// about 34 are alive at once. The head start of 10 seconds matches the longest life.
    /// </summary>
    public static SceneObject Embers() =>
        Field(Shapes.Glow, count: 34, seconds: 8, size: (0.6f, 1.5f), 0xFF7A3C, 0xFFD9A0)
            .Blown(70, speed: 2.5f, sway: 1)
            .Within(-14, 90);

    public static SceneObject Stars() =>
        Field(Shapes.Spark, 14, 3, (0.8f, 1.9f), 0xFFFFFF, 0xBFE0FF, life: Twinkle).Within(24, 72);

    public static SceneObject FloatingLeaves() =>
        Field(Scenery.Named("leaf"), 9, 16, (1.8f, 2.8f), 0xFFB640, 0xF07A28, alpha: 0.75f)
            .Blown(270, 3.5f, sway: 1.5f)
            .Tumbling(15);

    public static SceneObject Bubbles() =>
        Field(Scenery.Named("bubble"), 22, 10, (0.5f, 1.7f), 0xFFF2C0, 0xCFFFF0, 0.45f).Blown(90, 4, 0.6f);

    public static SceneObject Petals() =>
        Field(Scenery.Named("petal"), 26, 11, (1, 1.9f), 0xFFD0D4, 0xFF9FB0, 0.8f).Blown(235, 4.5f, 1.6f).Tumbling(50);

    public static SceneObject SkyLanterns() =>
        Field(Scenery.Named("lantern"), 13, 26, (3, 7.5f), 0xFFFFFF, 0xFFC0E0, 0.7f)
            .Blown(84, 1.3f, 0.6f)
            .Within(4, 80);

    /// <summary>Particles all over the view, already there when it first shows.</summary>
    /// <param name="count">About how many there are at a time.</param>
    /// <param name="seconds">About how long each one lasts.</param>
    public static ParticleEmitter Field(
        Picture picture,
        float count,
        float seconds,
        (float, float) size,
        int color,
        int otherColor,
        float alpha = 1,
        Gradient? life = null
    ) =>
        new()
        {
            Picture = picture,
            SortingOrder = BackgroundOrder.Effects,
            Area = View,
            Rate = count / seconds,
            Lifetime = (0.75f * seconds, 1.25f * seconds),
            HeadStart = 1.25f * seconds,
            Size = size,
            StartColor = (Color.Hex(color, alpha), Color.Hex(otherColor, alpha * 0.7f)),
            ColorOverLife = life ?? Linger,
        };

    /// <summary>
    /// Spreads the values around a middle: for the bubbles, 90 degrees becomes 82 to 98 and speed 4
    /// becomes 2.6 to 5.4. The second part of the sway is half the first.
    /// </summary>
    public static ParticleEmitter Blown(this ParticleEmitter field, float degrees, float speed, float sway = 0)
    {
        field.Direction = (degrees - 8, degrees + 8);
        field.Speed = (0.65f * speed, 1.35f * speed);
        field.Sway = new(sway, sway / 2);
        return field;
    }

    /// <summary>
    /// Replaces only the height of the area; the width stays that of View.
    /// </summary>
    public static ParticleEmitter Within(this ParticleEmitter field, float y, float height)
    {
        field.LocalY = y;
        field.Area = View with { Y = height };
        return field;
    }

    public static ParticleEmitter Tumbling(this ParticleEmitter field, float spin)
    {
        field.Tumbles = true;
        field.Spin = (-spin, spin);
        return field;
    }
}

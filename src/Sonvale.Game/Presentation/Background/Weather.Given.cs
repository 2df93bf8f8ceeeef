/*
 * Builds further particle templates, which WorldArt hands to the particle generator as factories.
 * Each call makes fresh emitters with Field, then sets their movement, band and rotation as that
 * air needs. Where an air mixes two or three kinds of particle, Scenery.Group joins the emitters
 * into one object, because a factory returns a single SceneObject.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;

namespace Sonvale.Presentation.Background;

internal static partial class Weather
{
    /// <summary>Rings on the pond, seen at a slant, and the gnats above them.</summary>
    public static SceneObject partObject2()
    {
        // A count of 4 over 5 seconds gives 0.8 rings a second. Their gradient starts at full
        // white, where Linger starts unseen, so a ring shows at once and only fades from there.
        var rings = Field(
            Scenery.Named("ripple"),
            4,
            5,
            (2, 3),
            0xD8FFF4,
            0xFFE0EC,
            0.5f,
            new(Color.White, Color.White.WithAlpha(0.4f), Unseen)
        );
        rings.Within(-39, 110);
        rings.Scale = new(1, 0.2f);
        rings.EndScale = 8;
        return Scenery.Group(
            rings,
            Field(Shapes.Glow, 16, 7, (0.7f, 1.4f), 0xFFF4C8, 0xFFD0E4, life: Twinkle).Blown(90, 0.6f, 2).Within(-8, 50)
        );
    }

    public static SceneObject partDust() =>
        Field(Scenery.Named("seed"), 16, 7, (1.2f, 2.4f), 0xFFFFFF, 0xFFF0D0, 0.65f).Blown(10, 8, 1.2f).Tumbling(40);

    public static SceneObject partWind() =>
        Field(Scenery.Named("gust"), 4, 4, (22, 38), 0xFFFFFF, 0xDCE8FF, 0.3f, Twinkle)
            .Blown(3, 11, 0.8f)
            .Within(6, 76);

    public static SceneObject partAstronomyNight()
    {
        // With a count of 0.3 and lives of about 1.1 seconds, the rate is 0.27 a second: one
        // meteor every 3.7 seconds or so.
        var meteors = Field(Scenery.Named("meteor"), 0.3f, 1.1f, (12, 18), 0xFFFFFF, 0xCFE4FF, life: Twinkle)
            .Blown(210, 42)
            .Within(34, 44);
        // Blown has just spread the directions from 202 to 218, so this must come after it to make
        // the meteors fly parallel.
        meteors.Direction = (210, 210);
        return Scenery.Group(
            Stars(),
            Field(Shapes.Glow, 30, 4, (0.6f, 1.2f), 0xFFFFFF, 0xFFE0C0, life: Twinkle).Within(18, 84),
            meteors
        );
    }

    public static SceneObject partIce() =>
        Scenery.Group(
            Field(Shapes.Glow, 56, 10, (0.5f, 1.3f), 0xFFFFFF, 0xD0F0FF, 0.85f).Blown(262, 4, 1),
            Field(Scenery.Named("snowflake"), 8, 10, (1.6f, 2.8f), 0xFFFFFF, 0xD0F0FF, 0.55f)
                .Blown(258, 6, 1.6f)
                .Tumbling(30)
        );

    public static SceneObject partNazona2() =>
        Field(Scenery.Named("firefly"), 44, 8, (1.8f, 4.6f), 0xE4FF6A, 0xFFE27A, life: Blink)
            .Blown(90, 0.7f, 2.6f)
            .Within(-14, 90);

    public static SceneObject partPapel() =>
        Scenery.Group(
            Field(Scenery.Named("paper-plane"), 2.5f, 12, (3.5f, 5.5f), 0xFFFFFF, 0xFFE4C4, 0.85f)
                .Blown(10, 5, 1.4f)
                .Within(6, 40),
            Field(Scenery.Named("confetti"), 18, 12, (0.7f, 1.2f), 0xFFD9A0, 0xFF9C94, 0.7f)
                .Blown(280, 3, 1.4f)
                .Tumbling(70)
        );

    public static SceneObject partAutumn() =>
        Field(new("PBlocks/maple"), 20, 11, (1.8f, 3.6f), 0xFFB23E, 0xE2502A, 0.85f)
            .Blown(285, 5.5f, 2.4f)
            .Tumbling(45);
}

/*
 * Builds the moving parts of the landscapes, new at each call and without a parent, for the caller
 * to place. Most are a Group of pieces from Swaying, Turning and Weather.Field; the motion comes
 * later, from the mesh that WavySprite bends as it is drawn and from the behaviours attached here.
 * Some need finishing by ParticleGenerator: an aurora gets its place and wave frequency there, and
 * the peach tree is started with StartFractal. Wave sprites share a sorting order, so their depths
 * and their order within a Group decide which covers which.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background.Behaviours;
using Sonvale.Presentation.Look;

namespace Sonvale.Presentation.Background;

internal static partial class Scenery
{
    /// <summary>
    /// With no static side the whole curtain swings, by up to 0.045 * 130 = 5.85 units. Zero
    /// divisionsY still gives seven rows of corners, since GenerateMesh cuts such even columns into
    /// FineCells.
    /// </summary>
    public static WavySprite partObjectAurora() =>
        new()
        {
            texture = Named("aurora"),
            UniformScale = 130,
            tint = Color.White.WithAlpha(0.26f),
            IsAdditive = true,
            divisionsX = 30,
            divisionsY = 0,
            staticSide = WavySprite.objSides.None,
            waveForce = 0.045f,
            waveSpeed = 0.35f,
        };

    /// <summary>Vines that dip out of the canopy, and spores in the light.</summary>
    public static SceneObject partJungle()
    {
        return Group(
            Vines(x: -25, y: 41, rising: true, 0x0B3A2C),
            Vines(x: 27, y: 46, rising: false, 0x05231B),
            Weather.Field(Shapes.Glow, 26, 9, (0.5f, 1.2f), 0xF0FFB0, 0xB0FFD0, 0.7f).Blown(250, 0.8f, 1.5f)
        );

        // The sign of x becomes the scale across, so the vines at -25 are mirrored and those at 27
        // are not. An x of 0 would flatten them to nothing.
        static Sprite Vines(float x, float y, bool rising, int color) =>
            new()
            {
                Picture = Named("vines"),
                Size = new(20, 56),
                Scale = new(MathF.Sign(x), 1),
                LocalPosition = new(x, y),
                Color = Color.Hex(color),
                SortingOrder = Order,
                Components = { new PartJungle { direction = rising } },
            };
    }

    public static SceneObject partMist() =>
        Group(
            Weather.Field(Named("cloud"), 4, 30, (20, 32), 0xFFB8DC, 0xC8B4FF, 0.3f).Blown(0, 0.9f).Within(4, 70),
            Weather.Field(Shapes.Spark, 18, 3.5f, (0.8f, 2), 0xFFFFFF, 0xFFD0F0, 0.9f).Blown(90, 0.5f)
        );

    /// <summary>The moon, whose oval is shrunk until its slow arc just spans the sky, and sand in the wind.</summary>
    public static SceneObject partAlgeriaHills() =>
        Group(
            new SceneObject
            {
                LocalY = 16,
                UniformScale = 0.62f,
                Children =
                {
                    new Sprite
                    {
                        // The size is taken before the parent's scale, so the moon shows 46 *
                        // 0.62, about 28.5 units across. Changing that scale alters the disc as
                        // well as its arc.
                        Picture = Named("moon"),
                        Size = new(46),
                        SortingOrder = Order,
                        Components = { new Moon() },
                    },
                },
            },
            Weather
                .Field(Shapes.Glow, 30, 4, (0.3f, 0.7f), 0xFFE4C0, 0xD8D0FF, 0.7f)
                .Blown(175, 8, 0.8f)
                .Within(-34, 30)
        );

    public static SceneObject partSmokingGrass()
    {
        return Group(
            Smoke(-19.6f, -21.4f, 1),
            Smoke(21.8f, -19.6f, 0.7f),
            Swaying("grass", y: -62, width: 78, force: 0.012f, speed: 1.1f)
        );

        static ParticleEmitter Smoke(float x, float y, float scale)
        {
            // The gradient ends at zero alpha, so that a puff thins away instead of vanishing at
            // the end of its life.
            var smoke = Weather.Field(
                Shapes.Glow,
                30,
                12,
                (1.4f, 2),
                0xFFFFFF,
                0xF0F4F0,
                0.6f,
                new(
                    Color.Hex(0x40585C),
                    Color.Hex(0x8CA4A4, 0.45f),
                    Color.Hex(0xD0E0DC, 0.25f),
                    Color.White.WithAlpha(0)
                )
            );
            smoke.LocalPosition = new(x, y);
            smoke.UniformScale = scale;
            smoke.Area = Vector2.Zero;
            // The pull is along x alone, so the plume leans further to the right as its puffs age.
            smoke.Gravity = new(0.12f, 0);
            smoke.EndScale = 10;
            return smoke.Blown(90, 3, 0.3f);
        }
    }

    public static SceneObject partTornado()
    {
        // Swaying's width scales the longer side of the picture, so for one taller than it is
        // wide, 72 is the height.
        var funnel = Swaying("funnel", y: -30, width: 72, force: 0.035f, speed: 0.9f);
        funnel.LocalX = 14;
        // Replaces the bottom root that Swaying leaves: the funnel hangs from its top, and its
        // foot swings the most, up to 0.035 * 72 = 2.5 units.
        funnel.staticSide = WavySprite.objSides.Top;
        // Nearly a full turn of the sine (6.28) fits between top and foot, so the funnel snakes
        // where Swaying's 1.2 would only make it lean. That tighter curve needs the extra rows
        // below to look smooth.
        funnel.waveFrequency = 6;
        funnel.divisionsY = 30;
        var debris = Weather
            .Field(Named("confetti"), 34, 5, (0.3f, 0.8f), 0x10181C, 0x2A3430)
            .Blown(90, 5)
            .Tumbling(300)
            .Within(-26, 6);
        // Copied once, so it must come after the funnel's own LocalX is set; moving the funnel
        // later would leave the debris behind.
        debris.LocalX = funnel.LocalX;
        debris.Area = new(4, 6);
        debris.Sway = new(8, 1);
        var lightning = Weather.Field(
            Named("lightning"),
            0.14f,
            0.9f,
            (54, 56),
            0xE0ECFF,
            0xE0ECFF,
            0.8f,
            new(Color.White, Color.White.WithAlpha(0))
        );
        lightning.LocalPosition = new(-22, -2);
        lightning.Area = new(12, 0);
        return Group(
            lightning,
            funnel,
            debris,
            Weather.Field(Named("rain"), 36, 0.9f, (4, 7), 0xD0E4E4, 0xFFFFFF, 0.3f).Blown(250, 52)
        );
    }

    public static SceneObject partPeach()
    {
        // Shared by the Fractal and by Branch's test for blossom, so that the two change together.
        const int depth = 4;
        return new()
        {
            // The effects stand around the middle of the screen, where the world button is; the tree stands on the hill.
            LocalY = -23.4f,
            Components =
            {
                new Fractal
                {
                    // The method itself is passed, not a Line, so that a new line can be made for
                    // each branch.
                    line = Branch,
                    brachNo = 3,
                    brachDepth = depth,
                    radius = 8,
                    tree = true,
                },
            },
        };

        // Levels count from 1, where the alpha is 1.12 - 0.12 = 1; at level 5 it is 0.52. Each
        // branch ends at the width with which the next level starts, so the joints show no step.
        static Line Branch(int level)
        {
            var branch = new Line
            {
                StartWidth = Width(level),
                EndWidth = Width(level + 1),
                Color = Color.Hex(0x3A1638, 1.12f - 0.12f * level),
                SortingOrder = Order,
            };
            // Only levels past depth, from 5 up, bear a blossom. Its lower Depth brings it in
            // front of the wood, which has the same sorting order.
            if (level > depth)
                branch.Add(
                    new Sprite
                    {
                        Picture = Named("blossom"),
                        Size = new(2.3f),
                        Color = Color.Hex(0xFFD0D8, 0.85f),
                        SortingOrder = Order,
                        Depth = -1,
                    }
                );
            return branch;
        }

        // Level 1 gives 1.3, level 2 gives 0.73 and level 3 gives 0.41.
        static float Width(int level) => 1.3f * MathF.Pow(0.56f, level - 1);
    }

    public static SceneObject partWave()
    {
        // A school of fish takes its row's index as its Depth, and these depths leave room for it:
        // row 0 lies between -0.5 and 0.5, row 1 between 0.5 and 1.2, and row 2 behind 1.5. Keep
        // that interleaving, or fish will leap in front of the wave they should rise from.
        return Group(
            Wave(y: WaveRows[2], width: 84, depth: 1.5f, 0x78A8D0, speed: 0.6f),
            Wave(y: -13, width: 98, depth: 1.2f, 0x6CB0D0, speed: -0.7f),
            Wave(y: WaveRows[1], width: 112, depth: 0.5f, 0x5CA4C4, speed: 0.8f),
            Wave(y: WaveRows[0], width: 136, depth: -0.5f, 0x34648C, speed: -0.9f)
        );

        // The shift across is the spare half width times speed, so while speed stays within -1 to
        // 1 the middle 76 units remain covered: a width of 136 at -0.9 moves by -27 and spans -95
        // to 41. The sign of speed also sets which way the crests run, so neighbours travel in
        // opposite directions. Two rows of corners are enough, because the swing grows evenly from
        // the static bottom.
        static WavySprite Wave(float y, float width, float depth, int color, float speed) =>
            new()
            {
                // Each wave's colours, painted in, are cheaper than tinting its picture at every frame.
                texture = Named("wave") with
                {
                    Tint = Color.Hex(color),
                },
                UniformScale = width,
                LocalPosition = new(speed * (width - 76) / 2, y + 7 - width / 4),
                Depth = depth,
                divisionsX = 40,
                divisionsY = 0,
                waveFrequency = 13,
                waveForce = 0.016f,
                waveSpeed = speed,
                WavePhase = y,
            };
    }

    /// <summary>A stalk of the firefly wood, which is lost in the dark as it rises.</summary>
    public static Line partNazona1(Vector2 center, float scaler, float time) =>
        new()
        {
            StartWidth = 6,
            EndWidth = 2.4f,
            Color = Color.Hex(0x021416, 1.25f - 0.155f * scaler),
            Gradient = new(Color.White, Color.White, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)),
            SortingOrder = Order,
            Components =
            {
                new Nazona1
                {
                    // The scaler also sets the alpha above: 5 gives 0.475 and 7 gives 0.165, and
                    // past about 8 it would fall below zero.
                    center = center,
                    scaler = scaler,
                    time = time,
                    degree = 3.5f,
                    speed = 9,
                },
            },
        };

    /// <summary>
    /// With no hole given, Turning sets no material, and the polygons are drawn with plain paint.
    /// </summary>
    public static SceneObject partGeo() =>
        Group(
            Turning("polygons", new(0, 8.75f), 62, 0x9CE8FF, alpha: 0.22f, speed: 0.02f),
            Weather
                .Field(Named("triangle"), 12, 14, (1.6f, 4), 0x86F0F0, 0xFF9CE0, 0.55f)
                .Blown(90, 1.6f, 0.5f)
                .Tumbling(25)
        );

    /// <summary>
    /// The second, darker wheat is wider and lower and comes later in the Group, so it stands in
    /// front. Its different speed keeps the two from bending as one.
    /// </summary>
    public static SceneObject partGrain() =>
        Group(
            Swaying("wheat", y: -49, width: 76, force: 0.012f, speed: 1.2f, 0x7C4812),
            Swaying("wheat", y: -74, width: 112, force: 0.014f, speed: 0.9f, 0x241408),
            Weather.Field(Shapes.Glow, 26, 8, (0.4f, 1.1f), 0xFFE8A0, 0xFFFFFF, 0.8f).Blown(25, 2.4f, 1).Within(-12, 70)
        );

    /// <summary>
    /// The negative speed turns the sails the opposite way to the polygons and the corona.
    /// </summary>
    public static SceneObject partStraw() =>
        Group(
            Turning("sails", new(20, -13.4f), 21, 0x2A2430, alpha: 1, speed: -0.2f),
            Weather
                .Field(Named("straw"), 16, 8, (1.6f, 3), 0xFFE29A, 0xE0B060, 0.7f)
                .Blown(15, 7, 1.8f)
                .Tumbling(120)
                .Within(-10, 90)
        );

    public static SceneObject partEclipse()
    {
        var sun = new Vector2(0, 8.75f);
        // The hole is a share of half the size, so the shader skips a disc of 0.53 * 42, about 22
        // units in radius. It must not reach past the clear middle of the picture, or the corona
        // would lose its inner edge.
        return Group(
            Turning("corona", sun, 84, 0xFFD9A8, alpha: 0.42f, speed: 0.015f, hole: 0.53f),
            Weather.Field(Shapes.Glow, 20, 7, (0.4f, 1), 0xFFE0B0, 0xC0C8FF, 0.8f).Blown(90, 0.6f, 0.6f)
        );
    }
}

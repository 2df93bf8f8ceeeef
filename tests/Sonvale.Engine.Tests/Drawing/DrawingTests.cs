/*
 * Draws small scenes through the engine and checks either the colours that come out or the memory
 * a frame takes on the drawing thread. The colour tests build a Stage, add the SVG or shader text
 * its objects name, and capture it 270 pixels wide; Pixels then reads chosen points, or
 * LargestDifference compares two whole captures. Content has to be added before the first drawing
 * that needs it. The last two tests draw onto a small surface of their own instead, and require
 * that a stretch of code allocates nothing.
 */
using System.Globalization;
using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Engine.Tests.Drawing;

public class DrawingTests
{
    /// <summary>
    /// White in the upper half and fully transparent below, so a sprite shows its tint above its
    /// middle and whatever lies behind it below. A shader reads 1 from its red channel above and 0
    /// below.
    /// </summary>
    private const string TopHalf =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128"><rect width="128" height="64" fill="#fff"/></svg>""";
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Sprites_stand_upright_tinted_and_sorted_and_a_camera_skips_other_layers()
    {
        // The third sprite has the highest order and would cover all the points read, so it would
        // show at each of them if the camera's mask let layer 8 through.
        using var stage = new Stage(
            new Camera { CullingMask = 1 },
            new Sprite
            {
                Picture = new("half"),
                Color = Red,
                SortingOrder = 1,
            },
            new Sprite { Size = new(20), Color = Blue },
            new Sprite
            {
                Size = new(100),
                Layer = 8,
                SortingOrder = 9,
            }
        );
        stage.AddContent("half.svg", TopHalf);
        // The tinted upper half is red at 32 above the middle. At 32 below, the picture is
        // transparent and the blue sprite behind it shows. At 400 above, 100 pixels up, only the
        // sprite on layer 8 reaches, so black shows that it was skipped.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], Pixels(stage, (0, 32), (0, -32), (0, 400)));
    }

    // Red is gathered before blue. Deeper lies further down, no depth at all lowest, and both zeros are alike.
    [Theory]
    [InlineData(0, "0", 0, "0", "blue")]
    [InlineData(1, "0", 0, "0", "red")]
    [InlineData(-1, "0", 0, "9", "blue")]
    [InlineData(0, "0", 0, "-0", "blue")]
    [InlineData(0, "-0", 0, "0", "blue")]
    [InlineData(0, "5", 0, "2", "blue")]
    [InlineData(0, "2", 0, "5", "red")]
    [InlineData(0, "-1", 0, "-3", "blue")]
    [InlineData(0, "-3", 0, "-1", "red")]
    [InlineData(0, "NaN", 0, "-Infinity", "blue")]
    [InlineData(0, "-Infinity", 0, "NaN", "red")]
    [InlineData(0, "NaN", 0, "NaN", "blue")]
    public void Overlapping_sprites_are_drawn_by_order_then_depth_then_as_gathered(
        int redOrder,
        string redDepth,
        int blueOrder,
        string blueDepth,
        string onTop
    )
    {
        // Both sprites have the same size and place, so whichever is drawn last hides the other
        // completely. Order decides before depth: with red at order -1 and blue at order 0, blue
        // wins although its depth is 9.
        using var stage = new Stage(
            new Camera(),
            new Sprite
            {
                Size = new(20),
                Color = Red,
                SortingOrder = redOrder,
                Depth = float.Parse(redDepth, CultureInfo.InvariantCulture),
            },
            new Sprite
            {
                Size = new(20),
                Color = Blue,
                SortingOrder = blueOrder,
                Depth = float.Parse(blueDepth, CultureInfo.InvariantCulture),
            }
        );
        // One point is enough, since the middle of the screen lies inside both squares.
        Assert.Equal(onTop == "red" ? SKColors.Red : SKColors.Blue, Pixels(stage, (0, 0))[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_gets_its_picture_tint_and_values(bool compiledAhead)
    {
        // The shader blends from _Extra to the tint with green added, by the red channel of the
        // picture. In the white half that is 1, giving (1, 0, 0) + (0, 1, 0), which is yellow; in
        // the transparent half it is 0, giving the blue of _Extra.
        var material = new Material("mix").SetFloat("_Green", 1).SetColor("_Extra", Blue);
        using var stage = new Stage(
            new Camera(),
            new Sprite
            {
                Picture = new("half"),
                Color = Red,
                Material = material,
            }
        );
        // Both the picture and the shader must be in place before compiling ahead is asked for,
        // because that call finds the shader by its name, "mix".
        stage.AddContent("half.svg", TopHalf);
        stage.AddContent(
            "mix.sksl",
            """
            uniform shader _MainTex; uniform float4 _Tint; uniform float _Green; uniform float4 _Extra;
            half4 main(float2 uv) { return mix(_Extra, _Tint + half4(0, _Green, 0, 0), _MainTex.eval(uv).r); }
            """
        );
        // On other threads, of which the first drawing may find it still compiling.
        if (compiledAhead)
            stage.Runtime.CompileShadersAhead(["mix"]);
        // The same colours are expected in both cases, so a shader still compiling when the first
        // frame is drawn must not change what that frame shows.
        Assert.Equal([SKColors.Yellow, SKColors.Blue], Pixels(stage, (0, 32), (0, -32)));
    }

    [Fact]
    public void A_material_gets_its_phase_at_the_time_from_its_speed()
    {
        using var stage = new Stage(
            new Camera(),
            new Sprite { Size = new(100), Material = new Material("phase").SetFloat("_Speed", 0.5f) }
        );
        // The shader squeezes both parts of the phase into the 0 to 1 of a colour channel: the
        // angle is divided by 8, and the cosine is moved from -1..1 to 0..1.
        stage.AddContent(
            "phase.sksl",
            "uniform float2 _Phase; half4 main(float2 uv) { return half4(_Phase.x / 8, (_Phase.y + 1) / 2, 0, 1); }"
        );
        stage.Step(4 * FrameTime.StepsPerSecond);
        // The expected angle is taken from the runtime's own total time rather than from the
        // number of steps, so it follows whatever the clock really reached. At a total of 4 it is
        // 2, giving a red of about 64 and a green of about 74.
        float angle = 0.5f * (float)stage.Runtime.Time.Total;
        var pixel = Pixels(stage, (0, 0))[0];
        // One level either way allows for rounding to whole bytes.
        Assert.InRange(pixel.Red - angle / 8 * 255, -1, 1);
        Assert.InRange(pixel.Green - (MathF.Cos(angle) + 1) / 2 * 255, -1, 1);
    }

    [Fact]
    public void A_mapped_material_gets_its_points_mapped_and_reads_its_picture_where_they_lie()
    {
        // From 0 to 2 across the box, and from 1 at the top down to 0.
        var material = new Material("mapped") { Mapping = new Matrix3x2(2, 0, 0, -1, 0, 1) };
        using var stage = new Stage(new Camera(), new Sprite { Picture = new("half"), Material = material });
        stage.AddContent("half.svg", TopHalf);
        stage.AddContent(
            "mapped.sksl",
            "uniform shader _MainTex; half4 main(float2 p) { return half4(p.x / 4, p.y, _MainTex.eval(p).r, 1); }"
        );
        // At the middle column the box's x is 0.5, mapped to 1, and a quarter of that is a red of
        // about 64, hence 60 to 68. The mapped y runs the other way from the box's own, so green
        // is high at the top. Blue is 255 at the top only if the picture is read at the unmapped
        // place: read at the mapped y, near 1 there, it would find the transparent half.
        var (top, bottom) = (Pixels(stage, (0, 45))[0], Pixels(stage, (0, -45))[0]);
        Assert.Equal((255, 0), (top.Blue, bottom.Blue));
        Assert.All([top.Red, bottom.Red], red => Assert.InRange(red, 60, 68));
        Assert.True(top.Green > 200 && bottom.Green < 55, $"{top.Green} {bottom.Green}");
    }

    [Fact]
    public void A_material_with_a_reach_paints_only_that_share_of_its_box_about_the_middle()
    {
        // A world unit is 16 interface units here, so the box is 640 wide with its middle at x =
        // 160. A reach of a half leaves 160 on each side of that middle.
        using var stage = new Stage(
            new Camera(),
            new Sprite
            {
                Size = new(40),
                Color = Red,
                LocalX = 10,
                Material = new Material("plain").WithReach(0.5f),
            }
        );
        stage.AddContent("plain.sksl", "uniform float4 _Tint; half4 main(float2 uv) { return _Tint; }");
        // Points 150 from the middle of the sprite are painted and points 170 from it are not,
        // though the box itself reaches 320. The second point is 150 off both ways at once, so the
        // painted share is a square and not a circle.
        Assert.Equal(
            [SKColors.Red, SKColors.Red, SKColors.Black, SKColors.Black],
            Pixels(stage, (160 - 150, 0), (160 + 150, 150), (160 - 170, 0), (160, 170))
        );
    }

    /// <summary>Its colours run across the box, and it gives them only between half and all of the way out.</summary>
    private const string Halo = """
        half4 main(float2 uv) {
            float far = 2 * distance(uv, float2(0.5));
            return far >= 0.5 && far <= 1 ? half4(uv.x, uv.y, far, 1) * 0.8 : half4(0);
        }
        """;

    [Fact]
    public void A_material_run_only_over_its_ring_looks_as_over_the_whole_box_and_leaves_the_rest()
    {
        // Builds the same turned square for whichever material is given, so two captures differ
        // only by how the material is run. The turn of 30 degrees keeps the box's sides off the
        // pixel grid. The caller disposes the stage.
        static Stage Turned(Material material)
        {
            var stage = new Stage(
                new Camera(),
                new Sprite
                {
                    Size = new(40),
                    Rotation = 30,
                    Material = material,
                }
            );
            stage.AddContent("halo.sksl", Halo);
            stage.AddContent("plain.sksl", "half4 main(float2 uv) { return half4(1, 0, 0, 1); }");
            return stage;
        }

        // The ring's bounds, 0.5 and 1, are those between which the halo shader gives colour, so
        // leaving out the rest must lose nothing.
        using var whole = Turned(new Material("halo"));
        using var ring = Turned(new Material("halo").WithRing(0.5f, 1));
        using (var expected = SKBitmap.FromImage(whole.Runtime.Capture(270)))
        using (var drawn = SKBitmap.FromImage(ring.Runtime.Capture(270)))
            Assert.True(LargestDifference(expected, drawn) <= 1);

        // A shader that gives colour everywhere shows where it is run: not in the hole, nor in a corner of the box.
        using var plain = Turned(new Material("plain").WithRing(0.5f, 1));
        // Half the box is 320 units, so the ring lies between 160 and 320 from the middle. The
        // points at 176 and 300 fall inside it. The last is about 335 out, at 75 degrees, which is
        // the 45 of a corner plus the 30 of the turn: within the box but beyond the ring.
        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black],
            Pixels(plain, (0, 0), (0, 176), (-300, 0), (87, 324))
        );
    }

    [Fact]
    public void Fills_masks_and_lines_cover_only_their_share()
    {
        // The four shapes are laid out so that the points read for one are not covered by another:
        // the half-filled image sits inside the ring's hole, and the clipped widget and the line
        // lie 600 above and below the middle.
        using var stage = new Stage(
            new Canvas
            {
                Children =
                {
                    new Ring
                    {
                        Size = new(400),
                        Thickness = 40,
                        FillAmount = 0.4f,
                    },
                    new Image
                    {
                        Size = new(200),
                        FillFrom = FillFrom.Bottom,
                        FillAmount = 0.5f,
                        Color = Red,
                    },
                    new Widget
                    {
                        Size = new(100),
                        LocalY = 600,
                        ClipsChildren = true,
                        Children =
                        {
                            new Image { Size = new(400), Color = Blue },
                        },
                    },
                    new Line
                    {
                        Points = { new(-200, -600), new(200, -600) },
                        StartWidth = 40,
                        EndWidth = 40,
                        Color = Red,
                    },
                },
            }
        );
        Assert.Equal(
            [SKColors.White, SKColors.Red, SKColors.Blue, SKColors.Red],
            Pixels(stage, (200, 0), (0, -50), (0, 600), (0, -600))
        );
        // Each point lies just past what its shape may cover. Two fifths of the ring do not reach
        // its left side, and the image is filled only below its middle. The clip ends 50 from the
        // widget's middle although the blue child reaches 200, and the line reaches 20 to each
        // side.
        Assert.All(
            Pixels(stage, (-200, 0), (0, 50), (120, 600), (0, -650)),
            pixel => Assert.Equal(SKColors.Black, pixel)
        );
    }

    [Fact]
    public void A_picture_painted_in_each_of_its_tints_looks_as_one_tinted_as_it_is_drawn()
    {
        // The cold tint is also partly transparent, so the comparison covers opacity as well as
        // colour.
        var (warm, cold) = (Color.Hex(0xFFB060), Color.Hex(0x60C0A0, 0.7f));
        // The first capture puts both tints on the pictures and leaves the sprites white; the
        // second leaves the pictures untinted and puts the same tints on the sprites. Left and
        // right thus end up with equal colours by two different ways.
        using var painted = Capture(new("faded") { Tint = warm }, new("faded") { Tint = cold }, Color.White);
        using var drawn = Capture(new("faded"), new("faded"), cold);
        Assert.InRange(LargestDifference(painted, drawn), 0, 2);

        SKBitmap Capture(Picture left, Picture right, Color rightTint)
        {
            using var stage = new Stage(
                new Camera(),
                new Sprite
                {
                    Picture = left,
                    Size = new(40),
                    LocalX = -25,
                    Color = left.Tint == warm ? Color.White : warm,
                },
                new Sprite
                {
                    Picture = right,
                    Size = new(40),
                    LocalX = 25,
                    Color = rightTint,
                }
            );
            stage.AddContent(
                "faded.svg",
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><linearGradient id="g">
                <stop stop-color="#f84"/><stop offset="1" stop-color="#4cf" stop-opacity=".3"/></linearGradient>
                <circle cx="32" cy="32" r="30" fill="url(#g)"/></svg>
                """
            );
            using var image = stage.Runtime.Capture(270);
            // The bitmap outlives the image and the stage, which are both disposed on return; the
            // caller disposes it.
            return SKBitmap.FromImage(image);
        }
    }

    [Fact]
    public void A_missing_picture_is_reported_once_and_the_rest_is_still_drawn()
    {
        using var stage = new Stage(
            new Camera(),
            new Sprite { Picture = new("missing") },
            new Sprite { Size = new(20), Color = Blue }
        );
        // Called without points, for the drawing alone: this first frame meets the missing
        // picture, so the later one can show that it is not reported again.
        Pixels(stage);
        stage.Step(3);
        Assert.Equal([SKColors.Blue], Pixels(stage, (0, 0)));
        // Empty entries are dropped, so the line break after the report does not count as a second
        // line. A report that ran over two lines would fail here too.
        Assert.Contains(
            "missing.svg cannot be drawn",
            Assert.Single(stage.Logged.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        );
    }

    [Fact]
    public void What_comes_back_long_after_it_was_last_drawn_shows_without_its_picture_being_read_again()
    {
        // A glint that fades out between two showings, an emitter that has nothing out between two particles, what
        // waits in a pool, never yet shown, painted ahead as it is made (a school, and a lamp shown larger than it is),
        // a button that swells now and then, and a ring that widens as it goes, whose first size is taken again only
        // by the next ring.
        var glint = new Sprite
        {
            Picture = new("glint"),
            Size = new(20),
            IsReadyWhileFaded = true,
        };
        var meteors = new ParticleEmitter
        {
            Picture = new("meteor"),
            Size = (10, 30),
            Burst = 1,
        };
        var rings = new ParticleEmitter
        {
            Picture = new("ring"),
            Size = (10, 10),
            EndScale = 8,
            Lifetime = (18, 18),
            Burst = 1,
        };
        var shoals = new SceneObject();
        var schools = new ObjectPool(() =>
            new SceneObject
            {
                Children =
                {
                    new ParticleEmitter { Picture = new("fish"), Size = (10, 30) },
                    new Sprite
                    {
                        Picture = new("lamp"),
                        Size = new(20),
                        ScalesShown = (1, 4),
                    },
                },
            }
        );
        var button = new Widget
        {
            Size = new(400),
            ScalesShown = (1, 2),
            Children =
            {
                new Image { Picture = new("halo"), Size = new(400) },
            },
        };
        // The shoals object is in the scene from the start but empty, so that the pool has a
        // parent to fill and later to spawn into.
        using var stage = new Stage(new Camera(), glint, meteors, rings, shoals, new Canvas { Children = { button } });
        schools.Fill(shoals, 1);
        schools.PaintAhead();
        foreach (string name in (string[])["glint", "meteor", "ring", "fish", "lamp", "halo"])
            stage.AddContent(
                $"{name}.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="3" fill="#fff"/></svg>"""
            );
        using var screen = SKSurface.Create(new SKImageInfo(54, 96));
        // The scene is 1080 interface units wide, so this scale fits it to the 54 pixels of the
        // surface. It stays the same throughout, as another scale would call for pictures of other
        // sizes.
        screen.Canvas.Scale(0.05f);
        stage.Step();
        stage.Runtime.Draw(screen.Canvas);
        glint.Alpha = 0;
        // Far longer than a picture that is not drawn is kept, and than the particle lasts.
        for (int frame = 0; frame < 1000; frame++)
        {
            stage.Step();
            // Asked for anew before each frame, so that what waits in the pool keeps its pictures
            // although it is never drawn during the wait.
            schools.KeepPictures();
            stage.Runtime.Draw(screen.Canvas);
        }

        // On a busy machine the workers may not yet have painted every size made ready, and a wait allocates.
        Assert.True(SpinWait.SpinUntil(() => !stage.Runtime.IsPaintingPictures, TimeSpan.FromSeconds(10)));
        glint.Alpha = 1;
        meteors.Burst = 1;
        var school = schools.Spawn(shoals, Vector2.Zero);
        ((ParticleEmitter)school.Children[0]).Burst = 1;
        // The second child is the lamp. This scale, like the button's 2 below, is the upper end of
        // its ScalesShown, the largest size that was announced beforehand.
        school.Children[1].UniformScale = 4;
        button.UniformScale = 2;
        rings.Burst = 1;
        stage.Step();
        // Taken after the step, so what spawning, bursting and stepping allocate is left out and
        // only the drawing counts. The counter covers this thread alone, not the painting workers.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Runtime.Draw(screen.Canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Steps_with_no_frame_make_nothing_new_to_paint_ahead_more_than_ever_waited_at_a_frame()
    {
        // As behind another window: every step asks the next frame to paint ahead what waits in the pool, and one by
        // one all of a dance come back to it, while at the one frame drawn only one waited.
        var lights = new ObjectPool(() => new Sprite { Size = new(20), Color = Red });
        var dance = new SceneObject();
        using var stage = new Stage(new Camera(), dance);
        // Eight are made and all eight are then spawned, so the pool is empty until the first is
        // given back, and exactly one waits at the only frame drawn.
        lights.Fill(dance, 8);
        var lit = new SceneObject[8];
        for (int i = 0; i < lit.Length; i++)
            lit[i] = lights.Spawn(dance, Vector2.Zero);
        ObjectPool.Despawn(lit[0]);
        lights.PaintAhead();
        stage.Step();
        using var screen = SKSurface.Create(new SKImageInfo(54, 96));
        screen.Canvas.Scale(0.05f);
        stage.Runtime.Draw(screen.Canvas);

        // From here nothing is drawn. Giving back, asking to paint ahead and stepping are all
        // counted, while the number waiting grows from one to eight.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < lit.Length; i++)
        {
            ObjectPool.Despawn(lit[i]);
            lights.PaintAhead();
            stage.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The colours at points given in interface units from the middle of the screen.</summary>
    private static int LargestDifference(SKBitmap a, SKBitmap b)
    {
        // Takes the greatest difference of any one colour channel at any pixel; alpha is not
        // compared. The bounds come from the first bitmap, so both must have the same size, as
        // captures of equal width do here.
        int largest = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            largest = Math.Max(largest, Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)));
            largest = Math.Max(largest, Math.Abs(p.Blue - q.Blue));
        }
        return largest;
    }

    private static SKColor[] Pixels(Stage stage, params (int X, int Y)[] points)
    {
        using var image = stage.Runtime.Capture(270);
        using var bitmap = SKBitmap.FromImage(image);
        // Four interface units make a pixel, and (135, 240) is the middle. Points count upwards
        // and bitmap rows downwards, hence the minus: (0, 32) is read at (135, 232). Division
        // drops the remainder towards zero, so (0, 45) is read 11 pixels up.
        return [.. points.Select(point => bitmap.GetPixel(135 + point.X / 4, 240 - point.Y / 4))];
    }
}

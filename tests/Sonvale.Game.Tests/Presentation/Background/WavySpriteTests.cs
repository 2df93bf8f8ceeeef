/*
 * Checks that what WavySprite leaves undrawn, or hides from what lies behind it, cannot be seen in
 * the picture. One test compares a sprite with GivenGrid, which draws every cell of the same grid;
 * the other compares a scene of waves with itself when the front wave is drawn by a separate
 * camera. The pictures are written as SVG into a folder that belongs to the test, then drawn by
 * the Capture overloads, the one for a whole scene ending in the one for a single object. Each
 * capture has a fresh runtime.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Presentation.Background;
using static Sonvale.Presentation.Background.WavySprite;

namespace Sonvale.Game.Tests.Presentation.Background;

public sealed class WavySpriteTests : IDisposable
{
    // A slanted band and a dot, with clear cells all round them.
    private const string Ink =
        """<path fill="#f80" d="M0 64 48 0 72 0 24 64Z"/><circle cx="112" cy="48" r="7" fill="#8cf"/>""";

    // So faint that it changes no channel by more than a step, and leaves no cell of the picture clear.
    private const string Haze = """<rect width="128" height="64" fill="#fff" fill-opacity=".003"/>""";

    private readonly string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(waveDirections.Horizontal, objSides.Bottom, 0, 10)]
    [InlineData(waveDirections.Horizontal, objSides.Top, 0, 6)]
    [InlineData(waveDirections.Horizontal, objSides.None, 2, 3)]
    [InlineData(waveDirections.Horizontal, objSides.Left, 0, 4)]
    [InlineData(waveDirections.Vertical, objSides.None, 8, 0)]
    [InlineData(waveDirections.Vertical, objSides.Right, 3, 0)]
    [InlineData(waveDirections.Vertical, objSides.Bottom, 12, 0)]
    public void A_waving_picture_looks_as_its_given_grid_drawn_whole(
        waveDirections direction,
        objSides side,
        int divisionsX,
        int divisionsY
    )
    {
        // This one sprite serves both captures: drawn itself in the first, and in the second just
        // read by GivenGrid for its settings and its swing.
        var sprite = new WavySprite
        {
            texture = new("ink"),
            UniformScale = 60,
            LocalY = -20,
            tint = Color.Hex(0xC0E0FF),
            divisionsX = divisionsX,
            divisionsY = divisionsY,
            waveDirection = direction,
            staticSide = side,
            waveForce = 0.06f,
            WavePhase = 1,
        };
        using var drawn = Capture(sprite, Ink);
        // Both captures run one step in a new runtime, so the waves stand at the same time. The
        // haze adds at most .003 of 255, less than one step, which the tolerance of 2 below takes
        // in.
        using var given = Capture(new GivenGrid(sprite), Ink + Haze);
        int differing = 0;
        for (int y = 0; y < drawn.Height; y++)
        for (int x = 0; x < drawn.Width; x++)
            if (Difference(drawn.GetPixel(x, y), given.GetPixel(x, y)) > 2)
                differing++;
        Assert.Equal(0, differing);
        // Guards against an empty picture and against one that is filled: at least 1000 bright
        // pixels, and at most a quarter of the whole.
        Assert.InRange(drawn.Pixels.Count(pixel => pixel.Red > 100), 1000, drawn.Width * drawn.Height / 4);
    }

    [Theory]
    [InlineData(0.03f, 0)]
    [InlineData(0.03f, 2)]
    [InlineData(0.08f, 4)]
    public void A_wave_leaves_the_painting_and_the_waves_behind_it_as_they_are_drawn_whole(float force, float seconds)
    {
        // Seen by a camera of its own, the front wave is drawn over the others without hiding anything from them.
        SKBitmap Drawn(bool isApart) =>
            Capture(
                [
                    new Camera { CullingMask = 1 },
                    new Camera { CullingMask = isApart ? 2 : 3, Order = 1 },
                    new Backdrop(),
                    new WavySprite
                    {
                        texture = new("ink"),
                        UniformScale = 60,
                        LocalY = -20,
                        Depth = 1,
                        waveForce = force,
                    },
                    new WavySprite
                    {
                        texture = new("front"),
                        UniformScale = 100,
                        LocalY = -45,
                        divisionsX = 16,
                        waveForce = force,
                        WavePhase = 2,
                        Layer = isApart ? 1 : 0,
                    },
                ],
                seconds
            );
        // Here the three drawables share layer 0, which masks 1 and 3 both take in. Apart, the
        // front wave is on layer 1, which mask 2 takes in and mask 1 does not.
        using var drawn = Drawn(isApart: false);
        using var apart = Drawn(isApart: true);
        // No tolerance here: the two pictures must match to the last bit.
        Assert.Equal(apart.Pixels, drawn.Pixels);
        // The front wave's solid colour, #246, must fill the worth of ten full rows, or there
        // would be nothing that could hide the waves behind.
        Assert.InRange(
            drawn.Pixels.Count(pixel => pixel == new SKColor(0x22, 0x44, 0x66)),
            10 * drawn.Width,
            int.MaxValue
        );
    }

    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>A painting of many colours, and before it the given ink and a wave of a solid body.</summary>
    private SKBitmap Capture(SceneObject[] scene, float seconds)
    {
        // WriteAllText makes no folders, so the one that the art's file name points into has to
        // exist first.
        Directory.CreateDirectory(Path.Combine(folder, "Worlds"));
        File.WriteAllText(
            Path.Combine(folder, WorldArt.All[15].FileName),
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 72 128">
              <defs><linearGradient id="g" x2="1" y2="1"><stop stop-color="#f04"/><stop offset="1" stop-color="#0cf"/></linearGradient></defs>
              <rect width="72" height="128" fill="url(#g)"/>
            </svg>
            """
        );
        WriteInk(
            "front",
            """<path fill="#246" d="M0 14Q16 2 32 14T64 14T96 14T128 14V44H0Z"/><rect y="44" width="128" height="20" fill="#246" fill-opacity=".5"/>"""
        );
        // Throws unless the scene has exactly one backdrop, the one that is to show the painting.
        var backdrop = scene.OfType<Backdrop>().Single();
        // Show is handed over as a callback because it has to wait until the scene is loaded and
        // has run a step.
        var drawn = Capture(
            new SceneObject { Children = { scene } },
            Ink,
            seconds,
            () => backdrop.Show(WorldArt.All[15])
        );
        return drawn;
    }

    /// <summary>
    /// The shapes are given in a view 128 wide and 64 high, and the name is what a sprite's texture
    /// refers to.
    /// </summary>
    private void WriteInk(string name, string shapes) =>
        File.WriteAllText(
            Path.Combine(folder, name + ".svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 64">{shapes}</svg>"""
        );

    /// <param name="drawable">Seen by a camera of its own unless it brings one.</param>
    private SKBitmap Capture(SceneObject drawable, string shapes, float seconds = 0, Action? shown = null)
    {
        // Overwrites the ink of an earlier capture in the same test, which is how the second
        // picture gets its haze.
        WriteInk("ink", shapes);
        using var runtime = new Runtime
        {
            Content = new ContentFiles(folder),
            Random = new Random(1),
            Clock = TimeProvider.System,
            Locale = Locale.English,
            Log = new Log(new StringWriter()),
        };
        runtime.LoadScene(
            new SceneObject
            {
                Children = { drawable.Descendants().OfType<Camera>().Any() ? new() : new Camera(), drawable },
            }
        );
        runtime.Step(FrameTime.StepLength);
        shown?.Invoke();
        // With seconds at 0 the loop does not run, and the picture is taken right after the
        // callback.
        for (float time = 0; time < seconds; time += FrameTime.StepLength)
            runtime.Step(FrameTime.StepLength);
        using var image = runtime.Capture(270);
        return SKBitmap.FromImage(image);
    }

    /// <summary>The sprite's own grid, each cell in two triangles, as the sprite would draw it with no cell left out.</summary>
    private sealed class GivenGrid : Drawable
    {
        private readonly WavySprite sprite;

        /// <summary>
        /// Copies the sprite's place and scale now, so these must be set on the sprite before; the
        /// other settings are read when drawing.
        /// </summary>
        public GivenGrid(WavySprite sprite)
            : base("given")
        {
            this.sprite = sprite;
            LocalPosition = sprite.LocalPosition;
            UniformScale = sprite.UniformScale;
        }

        protected override void Draw(Painter painter)
        {
            // The divisions count the lines between the edges, and the two edges are added: 0
            // gives two columns of points, 10 gives twelve rows.
            int columns = sprite.divisionsX + 2;
            int rows = sprite.divisionsY + 2;
            var size = painter.SizeOf(sprite.texture!);
            // Makes the longer side 1, so the ink's 128 by 64 becomes 1 by 0.5 before the scale
            // applies.
            size /= MathF.Max(size.X, size.Y);
            var corners = new SKPoint[columns * rows];
            var places = new SKPoint[corners.Length];
            var triangles = new List<ushort>();
            for (int i = 0; i < corners.Length; i++)
            {
                // Points are numbered row by row: with two columns, point 3 is in row 1, column 1.
                var (y, x) = Math.DivRem(i, columns);
                var place = new Vector2(x / (columns - 1f), y / (rows - 1f));
                // Half is taken off X alone, so the picture is centred across and stands on its
                // origin. The texture's place flips Y, as rows count upwards here and downwards in
                // the picture.
                var point = (place - new Vector2(0.5f, 0)) * size + sprite.SwingAt(place, Runtime!.Time.Total);
                (corners[i], places[i]) = (new(point.X, point.Y), new(place.X, 1 - place.Y));
                // Each point beyond the first row and column closes the cell before it. With two
                // columns, point 3 adds the triangles 0, 2, 3 and 3, 1, 0.
                if (x > 0 && y > 0)
                    foreach (int offset in (ReadOnlySpan<int>)[-columns - 1, -1, 0, 0, -columns, -columns - 1])
                        triangles.Add((ushort)(i + offset));
            }
            painter.DrawMesh(sprite.texture, size, corners, places, [.. triangles], sprite.tint, additive: false);
        }
    }
}

using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

/// <summary>
/// The still part of a world. It is painted once at the screen's resolution, on a worker thread so that no frame waits
/// for it, and then takes the place of the last one in a short dissolve.
/// </summary>
public sealed class Backdrop() : Drawable("Backdrop")
{
    private const float DissolveSeconds = 0.2f;
    private const int MostPixels = 2560;

    /// <summary>A little more than the view, for the camera shakes.</summary>
    public static readonly Vector2 Size = new(72, 128);

    /// <summary>The water's wave: its turns from one side of the painting to the other, and its radians in a turn.</summary>
    internal const float WaveTurnsAcross = 7 / WaveTurn;

    private const float WaveTurn = 6.2832f;

    /// <summary>Radians a second that the wave moves by.</summary>
    private const double WaveSpeed = 1.3;

    /// <summary>How soon the wavering grows in full from the waterline and the shore, in shares of the height.</summary>
    private const float WaterEdge = 1 / 25f;

    /// <summary>
    /// The materials of all the arts, each shader once, with each opacity that a painting is drawn at in the dissolve
    /// and after it.
    /// </summary>
    private static readonly (Material Material, Color Tint)[] Rehearsals =
    [
        .. WorldArt
            .All.Select(art => art.Material)
            .OfType<Material>()
            .DistinctBy(material => material.Path)
            .SelectMany(material => new[] { (material, Color.White.WithAlpha(0.5f)), (material, Color.White) }),
    ];

    private Painted? shown;
    private Painted? previous;
    private double shownAt;
    private Task<Painted>? painting;

    private int rehearsed;

    public WorldArt? Art { get; private set; }

    protected override bool LeavesOutCovered => true;

    protected override bool MayCover => true;

    /// <summary>
    /// A painting is opaque, and its water too: drawn whole, either the last one before the dissolve or this one after
    /// it hides all that lay under it.
    /// </summary>
    protected override PixelRows CoveredRows(Painter painter)
    {
        var whole = previous ?? (Dissolved >= 1 ? shown : null);
        return whole is null ? default : whole.CoveredRows(painter);
    }

    public void Show(WorldArt art)
    {
        Art = art;
        DestroyChildren();
        if (art.Air is not null)
            Add(art.Air());
    }

    protected override void Draw(Painter painter)
    {
        if (Art is null)
            return;
        int height = Math.Clamp((int)MathF.Round(Size.Y * painter.PixelsPerUnit.Y), 2, MostPixels);
        if (shown?.Art != Art || shown.Image.Height != height || painting is not null)
            Repaint(Art, height, painter.Canvas.Context as GRContext);

        float dissolved = Dissolved;
        if (dissolved >= 1)
            DropPrevious();

        // Whatever is rehearsed here is covered at once by a painting drawn whole and opaque.
        if (
            rehearsed < Rehearsals.Length
            && (previous ?? shown) is { } under
            && (previous is not null || dissolved >= 1)
        )
            Rehearse(painter, under);
        previous?.Draw(painter, 1);
        shown?.Draw(painter, MathF.Min(1, dissolved));
    }

    private float Dissolved => (float)(Runtime!.Time.Total - shownAt) / DissolveSeconds;

    protected override void Release()
    {
        DropPrevious();
        shown?.Image.Dispose();
    }

    // A still picture of the game cannot make do with the last world, so it waits.
    private void Repaint(WorldArt art, int height, GRContext? graphicsCard)
    {
        bool mustWait;
        do
        {
            mustWait = graphicsCard is null && shown?.Art != art;
            painting ??= StartPainting(art, height);
            if (!painting.IsCompleted && !mustWait)
                return;
            var finished = painting.GetAwaiter().GetResult();
            painting = null;
            DropPrevious();
            (previous, shown) = (shown, graphicsCard is null ? finished : finished.MoveTo(graphicsCard));
            shownAt = mustWait ? double.NegativeInfinity : Runtime!.Time.Total;
        } while (mustWait && shown.Art != art);
    }

    /// <summary>
    /// Draws the water of the painting shown through each art's material in turn, one way a frame, as the dissolve and
    /// the frames after it draw a painting, so that what the graphics card makes for them the first time is made while
    /// the first painting stands rather than in a change of world. The water must be drawn whole: the card's programs
    /// for a small part of a picture are not those for the whole.
    /// </summary>
    private void Rehearse(Painter painter, Painted under)
    {
        if (painter.Canvas.Context is not GRContext)
            return;
        var (material, tint) = Rehearsals[rehearsed++];

        // The painting's own material is drawn anyway, and a look drawn twice in a frame would be shaded apart.
        if (material != under.Art.Material)
            under.DrawWater(painter, material, tint);
    }

    private Task<Painted> StartPainting(WorldArt art, int height)
    {
        var content = Runtime!.Content;
        int width = (int)MathF.Round(height * Size.X / Size.Y);
        return Task.Run(() =>
            new Painted(art, DitheredPainting.Paint(content.ReadText(art.FileName), width, height, art.Tint))
        );
    }

    private void DropPrevious()
    {
        previous?.Image.Dispose();
        previous = null;
    }

    private sealed record Painted(WorldArt Art, SKImage Image)
    {
        private readonly Picture picture = new(Image);

        /// <summary>Saves keeping the pixels twice.</summary>
        public Painted MoveTo(GRContext graphicsCard)
        {
            if (Image.ToTextureImage(graphicsCard) is not { } texture)
                return this;
            Image.Dispose();
            return new(Art, texture);
        }

        public PixelRows CoveredRows(Painter painter) =>
            Art.Material is { IsOpaque: false } or { Reach: < 1 }
                ? default
                : painter.CoveredByPicture(picture, Box.Centered(Size));

        public void Draw(Painter painter, float alpha)
        {
            var box = Box.Centered(Size);
            var tint = Color.White.WithAlpha(alpha);
            if (Art.Material is not { } material)
            {
                painter.DrawPicture(picture, box, tint);
                return;
            }

            // Only the water between the waterline and the shore wavers; above and below it the painting stands
            // still, and drawing it as it is costs far less than running the shader over every pixel.
            var (waterline, shore) = WaterOf(material);
            DrawBetween(painter, 0, waterline, tint, null);
            DrawWater(painter, material, tint);
            DrawBetween(painter, shore, 1, tint, null);
        }

        /// <summary>
        /// Draws only the water, through a material, in two halves: in each, a point's depth within the water grows
        /// from one edge alike, and the shader is given it with the wave's turns there.
        /// </summary>
        public void DrawWater(Painter painter, Material material, Color tint)
        {
            var (top, bottom) = WaterOf(material);
            float waterline = material.GetFloat("_Waterline");
            float shore = material.GetFloat("_Shore");
            float middle = Math.Clamp((waterline + shore) / 2, top, bottom);

            // Whole turns make no difference, and keeping the turns small keeps them exact.
            double time = painter.Time;
            float turned = (float)(WaveSpeed * time / WaveTurn % 1);
            float turnsDown = material.GetFloat("_Ripples") / WaveTurn;
            var turns = new Matrix3x2(WaveTurnsAcross, 0, turnsDown, 0, -turned, 0);
            material.Mapping = turns + new Matrix3x2(0, 0, 0, 1 / WaterEdge, 0, -waterline / WaterEdge);
            DrawBetween(painter, top, middle, tint, material);
            material.Mapping = turns + new Matrix3x2(0, 0, 0, -1 / WaterEdge, 0, shore / WaterEdge);
            DrawBetween(painter, middle, bottom, tint, material);
            material.Mapping = null;
        }

        private static (float Waterline, float Shore) WaterOf(Material material)
        {
            float waterline = Math.Clamp(material.GetFloat("_Waterline"), 0, 1);
            return (waterline, Math.Clamp(material.GetFloat("_Shore"), waterline, 1));
        }

        /// <param name="top">From 0 at the top of the painting to 1 at its bottom.</param>
        private void DrawBetween(Painter painter, float top, float bottom, Color tint, Material? material)
        {
            if (bottom <= top)
                return;
            var box = Box.Centered(Size);
            float Height(float down) => box.Max.Y - down * box.Size.Y;
            var canvas = painter.Canvas;
            canvas.Save();
            canvas.ClipRect(new SKRect(box.Min.X, Height(bottom), box.Max.X, Height(top)));
            painter.DrawPicture(picture, box, tint, material);
            canvas.Restore();
        }
    }
}

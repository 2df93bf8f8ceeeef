using System.Runtime.InteropServices;
using SkiaSharp;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// A shader's colours depend on its point in the box, its values and the time, never on where it lies on the screen,
/// so a material that lies in several places alike, at the same size and turn and the same share of a pixel, gives
/// the same pixels in each, only whole pixels apart. A look that was drawn more than once in the frame before is
/// therefore shaded away from the screen, and each of its places gets a copy, which costs far less than running its
/// shader there. Other looks are shaded in place, as usual.
/// </summary>
/// <remarks>
/// The software renderer spends nearly a millisecond on each pass of its own, which shading stamps needs, so a stamp is
/// shaded for the next steps all at once, before a frame's first drawing, at the times that even steps will bring.
/// </remarks>
internal sealed class MaterialStamps : IDisposable
{
    /// <summary>How many steps a stamp is shaded for at once, side by side.</summary>
    private const int StepsAhead = 8;

    private readonly Dictionary<StampedLook, Uses> uses = [];
    private readonly SKPaint copying = new() { ColorF = new(1, 1, 1, Painter.NearlyOpaque) };

    /// <summary>Shades anew the looks that were shared in the frame before and are not shaded for this time.</summary>
    /// <param name="shading">Sets the one paint to shade a look with at a time.</param>
    public void ShadeShared(GRContext? graphicsCard, FrameTime time, Func<ShadedLook, float, SKPaint> shading)
    {
        foreach (var (look, counted) in uses)
            if (counted.InFrameBefore >= 2 && counted.Stamp!.Step(look.Look, (float)time.Total) < 0)
                counted.Stamp.Shade(graphicsCard, look, time.Total, shading);
    }

    /// <summary>Draws the rect of the canvas's local space from a stamp, if the look was shaded for this time.</summary>
    /// <param name="look">All that the shader's pixels depend on besides where they are.</param>
    /// <returns>False if the rect is still to be drawn with the look's shader.</returns>
    public bool TryDraw(SKCanvas canvas, SKRect rect, ShadedLook look, SKBlendMode blending, float time)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return false;
        var whole = new SKPointI((int)MathF.Floor(matrix.TransX), (int)MathF.Floor(matrix.TransY));

        // Where the pixels lie from the whole pixel of the translation, alike for every place of the look.
        var share = matrix with
        {
            TransX = matrix.TransX - whole.X,
            TransY = matrix.TransY - whole.Y,
        };
        var covered = SKRectI.Ceiling(share.MapRect(rect), outwards: true);
        ref var counted = ref CollectionsMarshal.GetValueRefOrAddDefault(uses, new(look, rect, share, covered), out _);
        counted.InFrame++;
        if (counted.Stamp is not { } stamp || stamp.Step(look, time) is not (>= 0 and var step))
            return false;

        // The stamp's pixels for this step lie in its column of the surface.
        copying.BlendMode = blending;
        canvas.Save();
        canvas.SetMatrix(
            SKMatrix.CreateTranslation(whole.X + covered.Left - step * covered.Width, whole.Y + covered.Top)
        );
        canvas.ClipRect(SKRect.Create(step * covered.Width, 0, covered.Width, covered.Height));
        stamp.Surface!.Draw(canvas, 0, 0, copying);
        canvas.Restore();
        return true;
    }

    /// <summary>Counts the frame's uses of each look, and lets go of the stamps of looks that are no longer shared.</summary>
    public void EndFrame()
    {
        foreach (var look in uses.Keys)
        {
            ref var counted = ref CollectionsMarshal.GetValueRefOrNullRef(uses, look);
            (counted.InFrameBefore, counted.InFrame) = (counted.InFrame, 0);
            if (counted.InFrameBefore >= 2)
            {
                counted.Stamp ??= new();
                continue;
            }
            counted.Stamp?.Dispose();
            counted.Stamp = null;
            if (counted.InFrameBefore == 0)
                uses.Remove(look);
        }
    }

    public void Dispose()
    {
        foreach (var counted in uses.Values)
            counted.Stamp?.Dispose();
        uses.Clear();
        copying.Dispose();
    }

    /// <param name="Rect">What the shader covers in the local space.</param>
    /// <param name="Share">The matrix to pixels, less the whole pixels of its translation.</param>
    /// <param name="Covered">The pixels covered, from the whole pixel of the translation.</param>
    private readonly record struct StampedLook(ShadedLook Look, SKRect Rect, SKMatrix Share, SKRectI Covered);

    /// <summary>How often a look was drawn in this frame and in the one before, and its stamp while it is shared.</summary>
    private struct Uses
    {
        public int InFrame;
        public int InFrameBefore;
        public Stamp? Stamp;
    }

    private sealed class Stamp : IDisposable
    {
        private readonly float[] times = new float[StepsAhead];
        private int version;
        private SKCanvas? canvas;

        public SKSurface? Surface { get; private set; }

        /// <summary>Which of the steps that it was shaded for is at this time; -1 if none is, or the values changed.</summary>
        public int Step(ShadedLook look, float time) =>
            Surface is null || version != look.Material.Version ? -1 : Array.IndexOf(times, time);

        /// <summary>
        /// Runs the shader over the covered pixels at this time and at those of the even steps after it, each step in a
        /// column of its own, the top left corner of the first being the first pixel covered.
        /// </summary>
        public void Shade(
            GRContext? graphicsCard,
            StampedLook look,
            double time,
            Func<ShadedLook, float, SKPaint> shading
        )
        {
            var covered = look.Covered;
            if (Surface is null)
            {
                var info = new SKImageInfo(
                    covered.Width * StepsAhead,
                    covered.Height,
                    SKColorType.Rgba8888,
                    SKAlphaType.Premul
                );
                Surface = graphicsCard is null ? SKSurface.Create(info) : SKSurface.Create(graphicsCard, false, info);

                // Asking the surface for its canvas each time would allocate.
                canvas = Surface?.Canvas;
            }
            if (canvas is null)
                return;
            canvas.Clear();
            for (int step = 0; step < StepsAhead; step++)
            {
                // As the frame's time adds up, step by step.
                times[step] = (float)time;
                var share = look.Share;
                canvas.SetMatrix(
                    share with
                    {
                        TransX = share.TransX - covered.Left + step * covered.Width,
                        TransY = share.TransY - covered.Top,
                    }
                );
                canvas.DrawRect(look.Rect, shading(look.Look, times[step]));
                time += FrameTime.StepLength;
            }
            version = look.Look.Material.Version;
        }

        public void Dispose() => Surface?.Dispose();
    }
}

/// <summary>
/// All that a material's pixels depend on, besides where they lie, the time and its values.
/// </summary>
/// <param name="Texture">The picture that the shader reads.</param>
/// <param name="Paint">The colour of the paint, which fades the shader's.</param>
internal readonly record struct ShadedLook(
    Material Material,
    SKShader? Texture,
    Color Tint,
    SKColor Paint,
    Vector2 Size
);

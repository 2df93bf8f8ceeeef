using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// A shader's colours depend on its point in the box, its values and the time, never on where it lies on the screen,
/// so a material that lies in several places alike, at the same size and turn and the same share of a pixel, gives
/// the same pixels in each, only whole pixels apart. A look that was drawn more than once in the frame before is
/// therefore shaded once at the start of the frame, away from the screen, and each of its places gets a copy, which
/// costs far less than running its shader there. Other looks are shaded in place, as usual.
/// </summary>
/// <remarks>
/// Shading them all before the frame's first drawing keeps the renderer from finishing the screen's pixels halfway
/// through a frame to let a stamp be read.
/// </remarks>
internal sealed class MaterialStamps : IDisposable
{
    private readonly Dictionary<StampedLook, Uses> uses = [];
    private readonly SKPaint copying = new() { ColorF = new(1, 1, 1, Painter.NearlyOpaque) };
    private long frame;

    /// <summary>Shades the looks that were shared in the frame before.</summary>
    /// <param name="shading">Sets the one paint to shade a look with, at the time of this frame.</param>
    public void ShadeShared(GRContext? graphicsCard, Func<ShadedLook, SKPaint> shading)
    {
        foreach (var (look, counted) in uses)
            if (counted.InFrameBefore >= 2)
                counted.Stamp!.Shade(graphicsCard, look.Rect, shading(look.Look), look.Share, look.Covered, frame);
    }

    /// <summary>Draws the rect of the canvas's local space from a stamp, if the look was shaded for this frame.</summary>
    /// <param name="look">All that the shader's pixels depend on besides where they are.</param>
    /// <returns>False if the rect is still to be drawn with the look's shader.</returns>
    public bool TryDraw(SKCanvas canvas, SKRect rect, ShadedLook look, SKBlendMode blending)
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
        if (counted.Stamp is not { } stamp || stamp.ShadedIn != frame)
            return false;

        copying.BlendMode = blending;
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(whole.X + covered.Left, whole.Y + covered.Top));
        stamp.Surface!.Draw(canvas, 0, 0, copying);
        canvas.Restore();
        return true;
    }

    /// <summary>Counts the frame's uses of each look, and lets go of the stamps of looks that are no longer shared.</summary>
    public void EndFrame()
    {
        frame++;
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
        private SKCanvas? canvas;

        public SKSurface? Surface { get; private set; }
        public long ShadedIn { get; private set; } = -1;

        /// <summary>Runs the shader over the covered pixels, the stamp's top left corner being the first of them.</summary>
        public void Shade(
            GRContext? graphicsCard,
            SKRect rect,
            SKPaint shading,
            SKMatrix share,
            SKRectI covered,
            long frame
        )
        {
            if (Surface is null)
            {
                var info = new SKImageInfo(covered.Width, covered.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                Surface = graphicsCard is null ? SKSurface.Create(info) : SKSurface.Create(graphicsCard, false, info);

                // Asking the surface for its canvas each time would allocate.
                canvas = Surface?.Canvas;
            }
            if (canvas is null)
                return;
            canvas.Clear();
            canvas.SetMatrix(share with { TransX = share.TransX - covered.Left, TransY = share.TransY - covered.Top });
            canvas.DrawRect(rect, shading);
            ShadedIn = frame;
        }

        public void Dispose() => Surface?.Dispose();
    }
}

/// <summary>
/// All that a material's pixels depend on, besides where they lie, the time and its values, which are the same for
/// all its places in a frame.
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

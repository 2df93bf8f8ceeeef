using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// Sprites that are drawn from one image while they all stand still and nothing else is drawn among them, so that a
/// board of many blocks costs one picture a frame. The image is painted again when one of them changes; while one
/// moves, fades or springs, each draws itself as before.
/// </summary>
public sealed class StillLayer
{
    /// <summary>Now and then the sprites are painted anew, which keeps their pictures among those drawn lately.</summary>
    private const int MostFramesBetweenPaintings = 240;

    /// <summary>Painting costs more than a frame drawn as usual, so sprites that change again soon are not painted.</summary>
    private const int SteadyFramesBeforePainting = 10;

    private readonly List<Drawable> painted = [];

    /// <summary>How each sprite looked when it was last drawn, and in which frame.</summary>
    private readonly Dictionary<Drawable, (StillLook? Look, long Frame)> seen = [];
    private long gatheredIn = -1;
    private bool allSteady;
    private int steadyFrames;
    private Matrix3x2 paintedToPixels;
    private int framesSincePainting;
    private SKSurface? surface;
    private SKCanvas? surfaceCanvas;
    private SKSizeI surfaceSize;
    private bool isPainted;
    private SKPointI origin;

    /// <summary>Where its sprites lie in the frame's drawing order, from the first to the last.</summary>
    internal (int First, int Last) Span { get; private set; }

    /// <summary>One bit for each layer that its sprites lie in: a camera must see them all to draw the image.</summary>
    internal int Layers { get; private set; }

    /// <summary>In this frame the layer draws its sprites from its image.</summary>
    internal bool IsSettled { get; private set; }

    /// <summary>Counts one sprite of the frame, as it looks now; true if it is the layer's first in this frame.</summary>
    internal bool Gather(Drawable sprite, StillLook? look, long frame)
    {
        bool isFirst = gatheredIn != frame;
        if (isFirst)
        {
            (gatheredIn, allSteady) = (frame, true);
            if (frame % MostFramesBetweenPaintings == 0)
                ForgetGone(frame);
        }
        ref var before = ref CollectionsMarshal.GetValueRefOrAddDefault(seen, sprite, out bool known);
        allSteady &= known && look is not null && before.Look == look;
        before = (look, frame);
        return isFirst;
    }

    /// <summary>Lets go of the looks of sprites that were not drawn lately.</summary>
    private void ForgetGone(long frame)
    {
        foreach (var (sprite, (_, lastSeen)) in seen)
            if (lastSeen < frame - 1)
                seen.Remove(sprite);
    }

    /// <summary>Settles the layer when its sprites stand still and lie next to each other in the drawing order.</summary>
    internal void Settle(List<Placed> inOrder)
    {
        (int first, int last) = (-1, -1);
        for (int i = 0; i < inOrder.Count; i++)
            if (IsMine(inOrder[i]))
                (first, last) = (first < 0 ? i : first, i);
        Span = (first, last);
        steadyFrames = allSteady && first >= 0 ? steadyFrames + 1 : 0;
        IsSettled = steadyFrames >= SteadyFramesBeforePainting;
        Layers = 0;
        for (int i = first; IsSettled && i <= last; i++)
        {
            IsSettled = IsMine(inOrder[i]);
            Layers |= 1 << inOrder[i].Drawable.Layer;
        }

        // What changed in a frame of its own may look as it did once painted, so the image is out of date.
        if (!IsSettled)
            painted.Clear();
    }

    /// <summary>Draws the layer's sprites, which lie in its span of the frame's drawing order.</summary>
    /// <param name="drawOne">Draws a sprite as the scene draws it, in pixels.</param>
    internal void Draw(
        Painter painter,
        Matrix3x2 worldToPixels,
        List<Placed> inOrder,
        Action<Placed, Matrix3x2> drawOne
    )
    {
        if (
            !isPainted
            || ++framesSincePainting >= MostFramesBetweenPaintings
            || worldToPixels != paintedToPixels
            || !IsPainted(inOrder)
        )
            Paint(painter, worldToPixels, inOrder, drawOne);
        if (isPainted)
            painter.DrawPixels(surface!, origin);
    }

    /// <summary>Lets go of the image and its pixels, and of how the sprites looked.</summary>
    internal void Forget()
    {
        surface?.Dispose();
        (surface, surfaceCanvas, isPainted) = (null, null, false);
        painted.Clear();

        // The board's next sprites take the room of these, rather than more.
        seen.Clear();
    }

    private bool IsMine(Placed placed) => placed.Drawable.StillLayer == this;

    private bool IsPainted(List<Placed> inOrder)
    {
        var (first, last) = Span;
        if (last - first + 1 != painted.Count)
            return false;
        for (int i = first; i <= last; i++)
            if (inOrder[i].Drawable != painted[i - first])
                return false;
        return true;
    }

    private void Paint(
        Painter painter,
        Matrix3x2 worldToPixels,
        List<Placed> inOrder,
        Action<Placed, Matrix3x2> drawOne
    )
    {
        var canvas = painter.Canvas;
        isPainted = false;
        painted.Clear();
        var bounds = Bounds(painter, worldToPixels, inOrder, canvas.DeviceClipBounds);
        if (
            bounds.Width <= 0
            || bounds.Height <= 0
            || CanvasFor(bounds.Size, canvas.Context as GRContext) is not { } target
        )
            return;

        origin = bounds.Location;
        target.Clear();
        long missed = painter.MissedPictures;
        painter.Canvas = target;
        var toSurface = worldToPixels * Matrix3x2.CreateTranslation(-origin.X, -origin.Y);
        for (int i = Span.First; i <= Span.Last; i++)
        {
            drawOne(inOrder[i], toSurface);
            painted.Add(inOrder[i].Drawable);
        }
        painter.Canvas = canvas;
        (isPainted, paintedToPixels, framesSincePainting) = (true, worldToPixels, 0);

        // A picture still being painted is left out, so the layer is painted again as soon as it is there.
        if (painter.MissedPictures != missed)
            painted.Clear();
    }

    /// <summary>The pixels that the sprites cover, with one more on every side for smoothing.</summary>
    private SKRectI Bounds(Painter painter, Matrix3x2 worldToPixels, List<Placed> inOrder, SKRectI visible)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = Span.First; i <= Span.Last; i++)
        {
            var (drawable, toWorld, _, _) = inOrder[i];
            var toPixels = toWorld * worldToPixels;
            painter.Enter(toPixels, 1);
            var box = drawable.BoundsIn(painter);
            ReadOnlySpan<Vector2> corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];
            foreach (var corner in corners)
            {
                var pixel = Vector2.Transform(corner, toPixels);
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }
        var covered = new SKRectI(
            (int)MathF.Floor(min.X) - 1,
            (int)MathF.Floor(min.Y) - 1,
            (int)MathF.Ceiling(max.X) + 1,
            (int)MathF.Ceiling(max.Y) + 1
        );
        return SKRectI.Intersect(covered, visible);
    }

    /// <summary>The canvas of a surface of this size, kept since asking the surface for it each time would allocate.</summary>
    private SKCanvas? CanvasFor(SKSizeI size, GRContext? graphicsCard)
    {
        if (surface is not null && surfaceSize == size)
            return surfaceCanvas;
        surface?.Dispose();
        surfaceSize = size;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = graphicsCard is null ? SKSurface.Create(info) : SKSurface.Create(graphicsCard, false, info);
        return surfaceCanvas = surface?.Canvas;
    }
}

/// <summary>All that a sprite's pixels depend on, placed where it is: while it stays the same, so do they.</summary>
/// <param name="Art">The picture, or the gradient of a line.</param>
/// <param name="Shape">The size and pivot of a sprite, the widths of a line and the version of its points.</param>
internal readonly record struct StillLook(
    Matrix3x2 ToWorld,
    float Alpha,
    Color Color,
    bool IsAdditive,
    object? Art,
    Vector4 Shape
);

using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;

namespace Sonvale.Engine.Drawing;

/// <summary>Turns an opaque SVG into pixels whose gradients show no bands. It may be called on any thread.</summary>
public static class DitheredPainting
{
    /// <param name="tint">Multiplies every pixel, as a tint does when a picture is drawn, so that drawing it needs none.</param>
    public static SKImage Paint(string source, int width, int height, Color tint)
    {
        using var drawing = new SvgDrawing(source);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);

        // Layers add up at high precision, and are rounded to eight bits only once.
        using var fine = SKSurface.Create(info.WithColorType(SKColorType.Rgba1010102));
        fine.Canvas.Clear(SKColors.Black);
        drawing.Draw(fine.Canvas, width, height);

        using var coarse = SKSurface.Create(info);
        using (var layers = fine.Snapshot())
            Copy(layers, coarse, paint => paint.IsDither = true);
        if (tint is { R: >= 1, G: >= 1, B: >= 1 })
            return coarse.Snapshot();

        // Tinted from the eight bits, as the picture on the screen would be.
        using var tinted = SKSurface.Create(info);
        using var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        using (var untinted = coarse.Snapshot())
            Copy(untinted, tinted, paint => paint.ColorFilter = filter);
        return tinted.Snapshot();
    }

    private static void Copy(SKImage image, SKSurface target, Action<SKPaint> setUp)
    {
        using var shader = image.ToShader();
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        setUp(paint);
        target.Canvas.DrawPaint(paint);
    }
}

using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;

namespace Sonvale.Engine.Drawing;

/// <summary>Turns an opaque SVG into pixels whose gradients show no bands. It may be called on any thread.</summary>
public static class DitheredPainting
{
    public static SKImage Paint(string source, int width, int height)
    {
        using var drawing = new SvgDrawing(source);

        // Layers add up at high precision, and are rounded to eight bits only once.
        using var fine = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba1010102, SKAlphaType.Opaque));
        fine.Canvas.Clear(SKColors.Black);
        drawing.Draw(fine.Canvas, width, height);

        using var layers = fine.Snapshot();
        using var shader = layers.ToShader();
        using var paint = new SKPaint
        {
            Shader = shader,
            IsDither = true,
            BlendMode = SKBlendMode.Src,
        };
        using var coarse = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        coarse.Canvas.DrawPaint(paint);
        return coarse.Snapshot();
    }
}

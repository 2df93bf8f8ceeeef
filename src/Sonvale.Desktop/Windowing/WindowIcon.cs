using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;
using Sonvale.Engine.Storage;

namespace Sonvale.Desktop.Windowing;

/// <summary>The game's icon, as the pixels that a window takes.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static SKBitmap Draw(ContentFiles content)
    {
        using var drawing = new SvgDrawing(content.ReadText("Pictures/icon.svg"));
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        drawing.Draw(surface.Canvas, Side, Side);
        var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}

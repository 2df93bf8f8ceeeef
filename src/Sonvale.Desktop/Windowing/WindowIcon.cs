using SkiaSharp;
using Sonvale.Engine.Storage;
using Svg.Skia;

namespace Sonvale.Desktop.Windowing;

/// <summary>The game's icon, as the pixels that a window takes.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static SKBitmap Draw(ContentFiles content)
    {
        using var svg = SKSvg.CreateFromSvg(content.ReadText("Pictures/icon.svg"));
        var picture = svg.Picture!;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Scale(Side / picture.CullRect.Width);
        surface.Canvas.DrawPicture(picture);
        var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}

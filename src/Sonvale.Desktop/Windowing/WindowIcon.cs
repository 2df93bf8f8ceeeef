using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;
using Sonvale.Engine.Storage;

namespace Sonvale.Desktop.Windowing;

/// <summary>The game's icon, as the pixels that a window takes.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    private const string FileName = "Pictures/icon.svg";

    /// <summary>Null where the picture cannot be read, which leaves a notice: the window then has the system's icon.</summary>
    public static SKBitmap? Draw(ContentFiles content, Notices notices)
    {
        try
        {
            return Draw(content);
        }
        catch (Exception failure) when (failure is InvalidDataException || Files.IsDiskFailure(failure))
        {
            notices.Add($"{content.FullPath(FileName)} cannot be read, so the window has no icon of its own.");
            return null;
        }
    }

    private static SKBitmap Draw(ContentFiles content)
    {
        using var drawing = new SvgDrawing(content.ReadText(FileName));
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        drawing.Draw(surface.Canvas, Side, Side);
        var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}

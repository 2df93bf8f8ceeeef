using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// Names a picture. It is only a name until it is first drawn, so tables of pictures cost nothing, and neither does a
/// run without a window. A picture that is white all over is cheapest, and takes any tint.
/// </summary>
public sealed record Picture
{
    /// <param name="path">An SVG file of the content, without its extension: "Pictures/Icons/hint".</param>
    public Picture(string path) => Path = path;

    /// <summary>A picture that is already pixels. The caller keeps the image alive while it is shown.</summary>
    public Picture(SKImage image) => Image = image;

    public string Path { get; } = "";
    public string FileName => Path + ".svg";

    /// <summary>Multiplies the picture's colours once, as it is painted, rather than at every frame it is drawn.</summary>
    public Color Tint { get; init; } = Color.White;

    internal SKImage? Image { get; }
}

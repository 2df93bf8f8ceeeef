using SkiaSharp;

namespace Sonvale.Engine.Drawing.Svg;

/// <summary>
/// An SVG file as drawing commands. It may be made on any thread. Only plain SVG is read: paths, rectangles, circles and
/// ellipses, filled and stroked with hex colours or gradients; groups, <c>use</c>, transforms, opacity, clip paths and a
/// Gaussian blur. Any other element or attribute is refused rather than drawn wrongly.
/// </summary>
public sealed class SvgDrawing : IDisposable
{
    private readonly SKPicture commands;

    /// <exception cref="InvalidDataException">The file uses more of SVG than is read.</exception>
    public SvgDrawing(string source)
    {
        var root = SvgElement.Parse(source);
        if (root.Numbers("viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new InvalidDataException("The picture has no viewBox.");
        Size = new(width, height);

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        canvas.Translate(-left, -top);
        new SvgWalker(root, canvas).Draw(root, new SvgStyle());
        commands = recorder.EndRecording();
    }

    public Vector2 Size { get; }

    /// <summary>Draws it over so many pixels from the canvas's top left corner.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var scale = SKMatrix.CreateScale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(commands, in scale);
    }

    public void Dispose() => commands.Dispose();
}

using SkiaSharp;

namespace Sonvale.Engine.Drawing.Svg;

/// <summary>
/// An SVG file as drawing commands. It may be made on any thread. Only plain SVG is read: paths, rectangles, circles and
/// ellipses, filled and stroked with hex colours or gradients; groups, <c>use</c>, transforms, opacity, clip paths and a
/// Gaussian blur. Any other element or attribute is refused rather than drawn wrongly.
/// </summary>
public sealed class SvgDrawing : IDisposable
{
    /// <summary>Nothing for a drawing with a blur, whose commands are recorded anew for each painting.</summary>
    private readonly SKPicture? commands;

    /// <summary>
    /// What a drawing with a blur is recorded from. Skia keeps the pixels of every blur it has painted for as long as
    /// the blur's filter lives, so a filter kept in the commands would hold the blur of each size ever painted.
    /// </summary>
    private readonly SvgElement? blurred;

    private readonly Vector2 origin;

    /// <exception cref="InvalidDataException">The file uses more of SVG than is read.</exception>
    public SvgDrawing(string source)
    {
        var root = SvgElement.Parse(source);
        if (root.Numbers("viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new InvalidDataException("The picture has no viewBox.");
        Size = new(width, height);
        origin = new(left, top);
        var recorded = Record(root, out bool blurs);
        if (!blurs)
            commands = recorded;
        else
        {
            recorded.Dispose();
            blurred = root;
        }
    }

    public Vector2 Size { get; }

    /// <summary>Draws it over so many pixels from the canvas's top left corner.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var scale = SKMatrix.CreateScale(width / Size.X, height / Size.Y);
        if (commands is not null)
        {
            canvas.DrawPicture(commands, in scale);
            return;
        }
        using var recorded = Record(blurred!, out _);
        canvas.DrawPicture(recorded, in scale);
    }

    public void Dispose() => commands?.Dispose();

    private SKPicture Record(SvgElement root, out bool blurs)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        canvas.Translate(-origin.X, -origin.Y);
        var walker = new SvgWalker(root, canvas);
        walker.Draw(root, new SvgStyle());
        blurs = walker.Blurs;
        return recorder.EndRecording();
    }
}

/*
 * Turns attribute text into numbers, matrices and colours for the code that draws the elements. An
 * absent attribute gives null or a default, while text that is present but cannot be read throws.
 * Numbers are parsed in the invariant culture, so a picture reads the same on every machine.
 */
using System.Globalization;
using SkiaSharp;

namespace Sonvale.Engine.Drawing.Svg;

/// <summary>Reads the values of an SVG element's attributes.</summary>
internal static class SvgAttributes
{
    private const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>
    /// One set serves all tags, so a name is checked without regard to the element it stands on. A
    /// newly supported attribute must be added here, or its pictures are refused.
    /// </summary>
    private static readonly HashSet<string> Known =
    [
        .. "xmlns xmlns:xlink version id href xlink:href viewBox x y width height rx ry cx cy r d transform opacity clip-path".Split(
            ' '
        ),
        .. "fill fill-opacity stroke stroke-opacity stroke-width stroke-linecap stroke-linejoin stroke-dasharray".Split(
            ' '
        ),
        .. "gradientUnits x1 y1 x2 y2 offset stop-color stop-opacity filter filterUnits stdDeviation".Split(' '),
    ];

    public static InvalidDataException Unsupported(string what) => new($"Pictures cannot use {what}.");

    public static void RefuseUnknownAttributes(this SvgElement element)
    {
        foreach (string name in element.Attributes.Keys)
            if (!Known.Contains(name))
                throw Unsupported($"the attribute {name}");
    }

    public static string? Text(this SvgElement element, string name) => element.Attributes.GetValueOrDefault(name);

    public static float Number(this SvgElement element, string name, float otherwise = 0) =>
        element.Text(name) is { } text ? ParseNumber(text) : otherwise;

    /// <summary>
    /// Null means that the attribute is absent; one that is present but blank gives an empty array.
    /// </summary>
    public static float[]? Numbers(this SvgElement element, string name) =>
        element.Text(name) is { } text ? ParseNumbers(text) : null;

    public static SKMatrix Transform(this SvgElement element)
    {
        var matrix = SKMatrix.Identity;
        // Cutting at each closing bracket leaves steps such as "scale(2", which are cut again into
        // a name and its numbers.
        foreach (string step in element.Text("transform")?.Split(')', Words) ?? [])
        {
            string[] parts = step.Split('(', Words);
            // Each step goes before those already gathered, so the last one written acts on a
            // point first: "translate(10,0) scale(2)" takes x = 1 to 2 and then to 12.
            matrix = matrix.PreConcat(
                (parts[0], ParseNumbers(parts[^1])) switch
                {
                    ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                    ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                    ("matrix", [var a, var b, var c, var d, var x, var y]) => new SKMatrix(a, c, x, b, d, y, 0, 0, 1),
                    _ => throw Unsupported($"the transform {step})"),
                }
            );
        }
        return matrix;
    }

    /// <summary>
    /// Only #rgb and #rrggbb pass, since SKColor would also take forms that carry their own alpha.
    /// Alpha comes from the opacity alone: 0.5 gives 127.5, rounded to 128.
    /// </summary>
    public static SKColor ParseColor(string text, float opacity) =>
        text is ['#', ..] and { Length: 4 or 7 } && SKColor.TryParse(text, out var color)
            ? color.WithAlpha((byte)MathF.Round(Math.Clamp(opacity, 0, 1) * byte.MaxValue))
            : throw Unsupported($"the colour {text}");

    private static float[] ParseNumbers(string text) => Array.ConvertAll(text.Split([' ', ','], Words), ParseNumber);

    /// <summary>
    /// A percentage becomes a fraction, so "50%" gives 0.5.
    /// </summary>
    private static float ParseNumber(string text) =>
        text.EndsWith('%') ? ParseNumber(text[..^1]) / 100 : float.Parse(text, CultureInfo.InvariantCulture);
}

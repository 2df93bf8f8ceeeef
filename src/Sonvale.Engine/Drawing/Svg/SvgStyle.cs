/*
 * Carries the paint settings down the element tree. It starts from the defaults, and Within makes
 * a new style for each element, so what a child sets does not reach its siblings.
 */
using SkiaSharp;

namespace Sonvale.Engine.Drawing.Svg;

/// <summary>The ways of filling and stroking that an element hands down to its children.</summary>
internal sealed record SvgStyle(
    string Fill = "#000",
    float FillOpacity = 1,
    string Stroke = SvgStyle.None,
    float StrokeOpacity = 1,
    float StrokeWidth = 1,
    SKStrokeCap Cap = SKStrokeCap.Butt,
    SKStrokeJoin Join = SKStrokeJoin.Miter,
    float[]? Dashes = null
)
{
    public const string None = "none";

    /// <summary>
    /// An element's own value replaces the inherited one, opacities included: 0.5 inside 0.5 stays
    /// 0.5. An unknown cap or join name makes Enum.Parse throw.
    /// </summary>
    public SvgStyle Within(SvgElement element) =>
        new(
            element.Text("fill") ?? Fill,
            element.Number("fill-opacity", FillOpacity),
            element.Text("stroke") ?? Stroke,
            element.Number("stroke-opacity", StrokeOpacity),
            element.Number("stroke-width", StrokeWidth),
            element.Text("stroke-linecap") is { } cap ? Enum.Parse<SKStrokeCap>(cap, ignoreCase: true) : Cap,
            element.Text("stroke-linejoin") is { } join ? Enum.Parse<SKStrokeJoin>(join, ignoreCase: true) : Join,
            element.Numbers("stroke-dasharray") ?? Dashes
        );
}

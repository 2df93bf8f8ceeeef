/*
 * Builds the geometry and paints of a picture from its parsed elements. Outline gives the path of
 * a shape, and Gradient gives a shader fitted to the bounds of the shape it paints. Both read
 * their values through SvgAttributes and refuse tags they do not know.
 */
using SkiaSharp;

namespace Sonvale.Engine.Drawing.Svg;

/// <summary>Turns SVG's shapes into paths, and its gradients into shaders.</summary>
internal static class SvgShapes
{
    public static SKPath Outline(SvgElement shape)
    {
        if (shape.Name == "path")
            return SKPath.ParseSvgPathData(shape.Text("d") ?? "")
                ?? throw new InvalidDataException("A path's data cannot be read.");

        // Each radius falls back on the other, and then on r. A circle with only r = 5 gets 5 for
        // both, and a rectangle with only ry = 3 gets rx = 3 too.
        float rx = shape.Number("rx", shape.Number("ry", shape.Number("r")));
        float ry = shape.Number("ry", rx);
        using var outline = new SKPathBuilder();
        switch (shape.Name)
        {
            case "rect":
                var box = SKRect.Create(
                    shape.Number("x"),
                    shape.Number("y"),
                    shape.Number("width"),
                    shape.Number("height")
                );
                // A corner takes at most half a side: with a width of 10, an rx of 8 becomes 5.
                outline.AddRoundRect(box, MathF.Min(rx, box.Width / 2), MathF.Min(ry, box.Height / 2));
                break;
            case "circle" or "ellipse":
                outline.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, 2 * rx, 2 * ry));
                break;
            default:
                throw SvgAttributes.Unsupported($"<{shape.Name}>");
        }
        // The builder is disposed here, but the detached path passes to the caller.
        return outline.Detach();
    }

    /// <param name="bounds">Those of the shape that is painted with it.</param>
    public static SKShader Gradient(SvgElement gradient, SKRect bounds, float opacity)
    {
        // Every child counts as a stop, whatever its tag. Offsets and colours are both made from
        // this array, so that they stay paired by index.
        SvgElement[] stops = [.. gradient.Children];
        float[] offsets = Array.ConvertAll(stops, stop => stop.Number("offset"));
        var colors = Array.ConvertAll(
            stops,
            stop =>
                SvgAttributes.ParseColor(stop.Text("stop-color") ?? "#000", opacity * stop.Number("stop-opacity", 1))
        );
        // Unless it uses the user's space, a gradient is given in fractions of the shape's bounds.
        // With a left edge of 20 and a width of 100, x = 0.5 lands at 70.
        var space =
            gradient.Text("gradientUnits") == "userSpaceOnUse"
                ? SKMatrix.Identity
                : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        return gradient.Name switch
        {
            "linearGradient" => SKShader.CreateLinearGradient(
                new(gradient.Number("x1"), gradient.Number("y1")),
                new(gradient.Number("x2", 1), gradient.Number("y2")),
                colors,
                offsets,
                SKShaderTileMode.Clamp,
                space
            ),
            "radialGradient" => SKShader.CreateRadialGradient(
                new(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f)),
                gradient.Number("r", 0.5f),
                colors,
                offsets,
                SKShaderTileMode.Clamp,
                space
            ),
            var other => throw SvgAttributes.Unsupported($"<{other}> as a paint"),
        };
    }
}

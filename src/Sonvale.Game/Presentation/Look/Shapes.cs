using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Look;

/// <summary>Plain white shapes for glows and particles.</summary>
public static class Shapes
{
    public static Picture Disc { get; } = new("Pictures/Shapes/disc");
    public static Picture Glow { get; } = new("Pictures/Shapes/glow");
    public static Picture Spark { get; } = new("Pictures/Shapes/spark");
}

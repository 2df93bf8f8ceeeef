using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

/// <summary>A soft shade across the middle of the world, so that a board wins the eye.</summary>
public sealed class BoardVeil : Line
{
    private const int Bands = 16;
    private const float Reach = 62;
    private const float Darkest = 0.42f;

    public BoardVeil()
        : base("Veil")
    {
        SortingOrder = BackgroundOrder.Veil;
        StartWidth = EndWidth = Backdrop.Size.X;
        Color = Color.Hex(0x05040F, Darkest);
        var heights = Enumerable.Range(0, Bands + 1).Select(band => 2f * band / Bands - 1).ToList();
        Points.AddRange(heights.Select(height => new Vector2(0, Reach * height)));
        Gradient = new([.. heights.Select(height => Color.White.WithAlpha(MathF.Pow(1 - MathF.Pow(height, 6), 2)))]);
    }
}

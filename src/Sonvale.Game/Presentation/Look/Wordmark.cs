using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>The game's name, standing on a mirror.</summary>
public sealed class Wordmark : Widget
{
    private const float Aspect = 724f / 190;

    private static readonly Picture Letters = new("Pictures/wordmark");

    public Wordmark(float width)
        : base("Wordmark")
    {
        var size = new Vector2(width, width / Aspect);
        Gilding = new Image
        {
            Picture = Letters,
            Size = size,
            Color = Theme.Accent,
            FillAmount = 0,
        };
        Children.Add([
            new Image
            {
                Picture = new("Pictures/wordmark-reflection"),
                Size = size,
                AnchoredPosition = new(0, -size.Y),
            },
            new Image { Picture = Letters, Size = size },
            Gilding,
        ]);
    }

    /// <summary>The letters in gold, which can be filled in from the left.</summary>
    public Image Gilding { get; }
}

/*
 * Declares the score, crown, level text and level bar that RoundDisplay writes to. The constructor
 * of RoundHeader places the level text and bar inside the in-game widget, and the score and crown
 * beside it.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.FastMode;

public sealed partial class RoundHeader
{
    public CountLabel scoreText { get; } =
        new()
        {
            Size = new(540, 180),
            AnchoredPosition = new(0, ScoreY),
            FontSize = 136,
            Wrap = false,
        };
    public Image crown { get; } =
        new()
        {
            Picture = Icons.Named("best-crown"),
            Size = new(80),
            AnchoredPosition = new(0, -84),
            Color = Theme.Accent,
        };
    public Label levelText { get; } =
        new()
        {
            Size = new(540, 80),
            AnchoredPosition = new(0, -322),
            FontSize = 46,
            Wrap = false,
        };
    /// <summary>
    /// As large as the track it lies in, so a FillAmount of 1 covers that track.
    /// </summary>
    public Image levelProgressImage { get; } = new RoundedBox { Size = BarSize };
}

/*
 * Lays out one labelled input row for each entry of Calibration.All and a start button below them.
 * The fields are only created here; Calibration.Fill and Apply move the texts in and out through
 * Fields, and the caller's action decides what a click does.
 */
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.FastMode;

/// <summary>The designer's panel: every number of a round in a field of its own, and a button that starts the round.</summary>
public sealed class CalibrationPanel : Card
{
    private const float RowHeight = 72;
    private const float FirstRowY = 690;

    public CalibrationPanel(Action startClicked)
        : base(height: 1540, width: 940)
    {
        AnchoredPosition = new(0, 70);
        foreach (var (row, entry) in Calibration.All.Index())
        {
            // Rows go down from 690 in steps of 72, so the eighteenth is centred at -534. One more
            // would land at -606 and run into the start button, whose top edge is at -605.
            float y = FirstRowY - row * RowHeight;
            Fields[entry] = new InputField(entry.Name) { Anchors = Anchors.Stretch, FontSize = 40 };
            Add(
                new Label
                {
                    Text = entry.Name,
                    Size = new(560, RowHeight),
                    AnchoredPosition = new(-130, y),
                    FontSize = Theme.CaptionSize,
                    Alignment = TextAnchor.MiddleLeft,
                    Wrap = false,
                }
            );
            Add(
                new RoundedBox
                {
                    Size = new(230, RowHeight - 12),
                    AnchoredPosition = new(295, y),
                    CornerRadius = 16,
                    Color = Theme.Hairline,
                    Children = { Fields[entry] },
                }
            );
        }
        StartButton = Add(new RoundButton(Icons.Play, startClicked, diameter: 130) { AnchoredPosition = new(0, -670) });
    }

    public Dictionary<Calibration, InputField> Fields { get; } = [];
    public Button StartButton { get; }
}

using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;

namespace Sonvale.Screens.Localization;

/// <summary>The widgets of a scene whose place depends on the language. A scene names those that it has.</summary>
public sealed partial class LayoutAnchors
{
    private static readonly Vector2 RightToLeftPicture = new(232, -842);
    private static readonly Vector2 RightToLeftText = new(-296, -846);

    /// <summary>The captions under the instruments, in the order of <see cref="AnchorShifts.Instruments"/>.</summary>
    public IEnumerable<Label> InstrumentNames { get; init; } = [];

    public void Fit(Language language)
    {
        var shifts = AnchorShifts.Of(language);
        if (headphonePanel is not null)
        {
            if (language.IsRightToLeft)
                TurnRound(headphonePanel);
            headphonePanel.LocalX += shifts.HeadphonePanel;
        }
        if (oneHintText is not null && shifts.OneHint is { } x)
            MoveLeftEdge(oneHintText, x);
        foreach (var (name, shift) in InstrumentNames.Zip(shifts.Instruments))
            MoveLeftEdge(name, shift);
    }

    /// <summary>The right edge mirrors the left, so a long text gains room and every text stays centred.</summary>
    private static void MoveLeftEdge(Widget caption, float shift) => caption.Size -= new Vector2(2 * shift, 0);

    private static void TurnRound(Widget row)
    {
        var text = (Label)row.Children[1];
        row.Children[0].LocalPosition = RightToLeftPicture;
        text.LocalPosition = RightToLeftText;
        text.Alignment = TextAnchor.MiddleRight;
    }
}

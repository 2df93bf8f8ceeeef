/*
 * Builds the whole look of one achievement in the constructor, from the medal as it is at that
 * moment. Nothing here updates the widgets afterwards, so changed progress needs a new row. The
 * badge hangs on a sizeless anchor near the leading edge, and the labels get their places from
 * Text. Leading and Onward mirror badge and labels together when the language is read from right
 * to left.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;
using Sonvale.State;

namespace Sonvale.Local.Screens;

/// <summary>One achievement on a card: golden when unlocked, and otherwise with a ring that fills as it comes nearer.</summary>
internal sealed class MedalRow : RoundedBox
{
    public const float Height = 176;

    private const float BadgeSize = 116;
    private const float TextInset = 180;
    private const float CountWidth = 200;

    public MedalRow(Medal medal, float width)
        : base(medal.Achievement.Setting)
    {
        Size = new(width, Height);
        CornerRadius = 40;
        Color = Color.White.WithAlpha(medal.IsUnlocked ? 0.1f : 0.045f);
        OutlineColor = Theme.Accent.WithAlpha(0.35f);
        OutlineWidth = medal.IsUnlocked ? 2 : 0;

        // The badge parts are centred on this widget. Its middle is 92 from the edge, so a badge
        // 116 wide begins 34 from it.
        var badge = Add(new Widget { Anchors = Leading, AnchoredPosition = new(92 * Onward, 0) });
        if (medal.IsUnlocked)
        {
            // The glow is about 220 across against 116 for the disc, so it shows as a rim around
            // it.
            badge.Add(
                new Image
                {
                    Picture = Shapes.Glow,
                    Size = new(1.9f * BadgeSize),
                    Color = Theme.Accent.WithAlpha(0.35f),
                }
            );
            badge.Add(new RoundedBox { Size = new(BadgeSize), Color = Theme.Accent });
        }
        else
        {
            badge.Add(
                new Ring
                {
                    Size = new(BadgeSize),
                    Thickness = 5,
                    Color = Theme.Hairline,
                }
            );
            // This ring lies exactly over the pale one and covers the part that is done. The cast
            // comes before the division and so keeps the fraction: a count of 3 with a goal of 10
            // fills 0.3. A missing count fills nothing.
            badge.Add(
                new Ring
                {
                    Size = new(BadgeSize),
                    Thickness = 5,
                    Color = Theme.Accent,
                    FillAmount = (float)(medal.Count ?? 0) / medal.Achievement.Goal,
                }
            );
        }
        badge.Add(
            new Image
            {
                Picture = medal.Icon,
                Size = new(76),
                Color = medal.IsUnlocked ? Theme.Night : Color.White.WithAlpha(0.6f),
            }
        );

        float textWidth = width - TextInset - 36;
        // A null count compares as false, so neither a missing count nor zero is shown.
        bool showsCount = !medal.IsUnlocked && medal.Count > 0;
        // The title gives up CountWidth only when there is a count at the other end of its line:
        // with a row 940 wide, 724 becomes 524.
        Add(
            Text(
                medal.Title,
                32,
                new(textWidth - (showsCount ? CountWidth : 0), 64),
                44,
                medal.IsUnlocked ? Color.White : Theme.SoftText
            )
        ).Font = Font.Medium;
        Add(Text(medal.Line, -32, new(textWidth, 72), 34, Color.White.WithAlpha(medal.IsUnlocked ? 0.8f : 0.6f)));
        if (showsCount)
            Add(
                Text(
                    $"{LocalizationManager.NumberOf(medal.Count ?? 0)}/{LocalizationManager.NumberOf(medal.Achievement.Goal)}",
                    32,
                    new(textWidth, 64),
                    32,
                    Theme.Accent
                )
            ).Alignment = GameData.IsRTL ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
    }

    // The row runs the way its language is read.
    private static Anchors Leading => GameData.IsRTL ? Anchors.Right : Anchors.Left;
    private static float Onward => GameData.IsRTL ? -1 : 1;

    /// <summary>
    /// The position is that of the label's middle, so half the width is added to keep the near edge
    /// at TextInset for each size. A label 524 wide sits at 180 + 262 = 442, or at -442 from the
    /// right edge.
    /// </summary>
    private static Label Text(string text, float y, Vector2 size, float fontSize, Color color) =>
        new()
        {
            Text = text,
            Anchors = Leading,
            AnchoredPosition = new((TextInset + size.X / 2) * Onward, y),
            Size = size,
            FontSize = fontSize,
            Color = color,
            Alignment = GameData.IsRTL ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft,
        };
}

/*
 * Builds the whole screen once, in the constructor: a title, the number unlocked out of the total,
 * a bar showing the same share, and a scrolling list with a row for each medal. The medals are
 * read only then, so progress made while the screen is open does not appear.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;

namespace Sonvale.Local.Screens;

/// <summary>Every achievement: those unlocked first, then the others, the nearest first.</summary>
public sealed class AchievementsScreen : OverlayScreen
{
    private const float BarWidth = 520;
    private const float BarHeight = 10;

    internal AchievementsScreen(IReadOnlyList<Medal> medals)
        : base("Achievements", CanvasOrder.ServiceScreen)
    {
        int unlocked = medals.Count(medal => medal.IsUnlocked);
        AddTitle("ACHIEVEMENTS_TITLE");
        Add(
            new Label
            {
                Text = $"{LocalizationManager.NumberOf(unlocked)}/{LocalizationManager.NumberOf(medals.Count)}",
                Anchors = Anchors.Top,
                AnchoredPosition = new(0, -226),
                Size = new(400, 60),
                FontSize = 40,
                Color = Theme.SoftText,
            }
        );
        Add(
            new RoundedBox
            {
                Anchors = Anchors.Top,
                AnchoredPosition = new(0, -284),
                Size = new(BarWidth, BarHeight),
                Color = Theme.Hairline,
                Children =
                {
                    new RoundedBox
                    {
                        // Anchored and pivoted at the left, so the fill grows rightwards: 3 of 12
                        // unlocked gives 520 * 3 / 12 = 130.
                        Anchors = Anchors.Left,
                        Pivot = new(0, 0.5f),
                        Size = new(BarWidth * unlocked / medals.Count, BarHeight),
                        Color = Theme.Accent,
                    },
                },
            }
        );

        // False sorts before true, which puts the unlocked first. They all get the key 0 and keep
        // their given order, since the sort is stable. Among the rest, 15 of 20 (0.75) comes
        // before 5 of 20 (0.25), and a medal without a counter counts as 0.
        var ordered = medals
            .OrderBy(medal => !medal.IsUnlocked)
            .ThenByDescending(medal => medal.IsUnlocked ? 0 : (float)(medal.Count ?? 0) / medal.Achievement.Goal);
        Add(new RowList(headerHeight: 350)).Show(ordered.Select(medal => new MedalRow(medal, ContentWidth)));
    }
}

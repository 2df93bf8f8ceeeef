/*
 * Shows one leaderboard at a time, chosen by two tab bars, one for the board and one for the span.
 * The constructor builds both bars and the list, then loads; each later change of tab plays a
 * sound and loads again. Load passes the two selections to the delegate it was given, and the
 * answer replaces the list's content with a row for each standing, and a note when there are fewer
 * than two. The standings arrive ranked and sorted, and are shown in that order.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Local.Platform;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;
using Sonvale.Services;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Screens;

/// <summary>The two boards by day, by week and for all time.</summary>
public sealed class LeaderboardsScreen : OverlayScreen
{
    /// <summary>
    /// Badge colors for ranks 1 to 3, indexed by rank minus one.
    /// </summary>
    private static readonly Color[] Metals = [Theme.Accent, Color.Hex(0xd5dcf0), Color.Hex(0xe8a578)];

    /// <summary>
    /// Given the board, the span and a callback that takes the standings. The callback may come
    /// after this screen is gone.
    /// </summary>
    private readonly Action<string, ScoreSpan, Action<List<Standing>>> load;
    private readonly TabBar<string> boards;
    private readonly TabBar<ScoreSpan> spans;
    private readonly RowList list = new(headerHeight: 520);

    /// <summary>
    /// The board named here is selected at first, together with the daily span.
    /// </summary>
    internal LeaderboardsScreen(string board, Action<string, ScoreSpan, Action<List<Standing>>> load)
        : base("Leaderboards", CanvasOrder.ServiceScreen)
    {
        this.load = load;
        AddTitle("LEADERBOARDS_TITLE");
        boards = Add(
            new TabBar<string>(
                new(ContentWidth, 112),
                Theme.Accent,
                board,
                (Achievements.LB_FAST_MODE, "LEADERBOARD_FAST"),
                (Achievements.LB_NOTES_PLAYED, "LEADERBOARD_NOTES")
            )
            {
                Anchors = Anchors.Top,
                AnchoredPosition = new(0, -296),
                Changed = OnTabChosen,
            }
        );
        spans = Add(
            new TabBar<ScoreSpan>(
                new(ContentWidth, 92),
                Color.White.WithAlpha(0.9f),
                ScoreSpan.Daily,
                (ScoreSpan.Daily, "LEADERBOARD_TODAY"),
                (ScoreSpan.Weekly, "LEADERBOARD_WEEK"),
                (ScoreSpan.AllTime, "LEADERBOARD_ALL_TIME")
            )
            {
                Anchors = Anchors.Top,
                AnchoredPosition = new(0, -426),
                Changed = OnTabChosen,
            }
        );
        Add(list);
        // Comes last, since it reads both tab bars and its answer fills the list. Called directly,
        // it makes no button sound.
        Load();
    }

    private void OnTabChosen()
    {
        PlayButtonSound();
        Load();
    }

    // The answers come in the order of the questions, so the last one is the right one.
    private void Load() =>
        load(
            boards.Selected,
            spans.Selected,
            standings =>
            {
                // The player may have closed the screen before the answer came; the list must not
                // be filled then.
                if (IsAlive)
                    list.Show(
                        standings.Count > 1
                            ? standings.Select(Row)
                            :
                            [
                                .. standings.Select(Row),
                                Note(standings.Count == 0 ? "LEADERBOARD_EMPTY" : "LEADERBOARD_ALONE"),
                            ]
                    );
            }
        );

    /// <summary>
    /// Builds one line: a badge with the rank at the left, the name, and the score at the right.
    /// The player's own line is brighter and outlined.
    /// </summary>
    private static Widget Row(Standing standing)
    {
        // Goes by rank, not by position. With scores 10, 10 and 8 the ranks are 1, 1 and 3, so two
        // rows get the first metal, one the third, and none the second.
        bool hasMetal = standing.Rank <= Metals.Length;
        var row = new RoundedBox
        {
            Size = new(ContentWidth, 148),
            CornerRadius = 40,
            Color = Color.White.WithAlpha(standing.IsPlayer ? 0.1f : 0.045f),
            OutlineColor = Theme.Accent.WithAlpha(0.6f),
            OutlineWidth = standing.IsPlayer ? 3 : 0,
        };
        row.Add(
            new RoundedBox
            {
                Anchors = Anchors.Left,
                AnchoredPosition = new(84, 0),
                Size = new(92),
                Color = hasMetal ? Metals[standing.Rank - 1] : Theme.Hairline,
                Children =
                {
                    new Label
                    {
                        // Dark on a metal badge and white on the plain one, to stay readable on
                        // both.
                        Text = Number(standing.Rank),
                        Size = new(80),
                        Font = Font.Bold,
                        FontSize = 44,
                        Color = hasMetal ? Theme.Night : Color.White,
                    },
                },
            }
        );
        // The player's row says so in the current language instead of giving the name. Other names
        // come from other computers' files and can be of any length, so they are cut to fit.
        var name = row.Add(
            standing.IsPlayer ? new LocalizedLabel("LEADERBOARD_YOU") : new Label { Text = Shortened(standing.Name) }
        );
        (name.AnchoredPosition, name.Size, name.Alignment, name.Font) = (
            new(-76, 0),
            new(460, 110),
            TextAnchor.MiddleLeft,
            Font.Medium
        );
        // Kept on one line and aligned right, so that the digits of the rows line up at their end.
        row.Add(
            new Label
            {
                Text = Number(standing.Value),
                AnchoredPosition = new(300, 0),
                Size = new(250, 110),
                FontSize = 56,
                Alignment = TextAnchor.MiddleRight,
                Wrap = false,
            }
        );
        return row;
    }

    /// <summary>
    /// Fills the list's free space with a dim picture and a localized text. It is passed to the
    /// list like a row, so with a single standing it comes below that row.
    /// </summary>
    private static Widget Note(string key) =>
        new()
        {
            Size = new(ContentWidth, 760),
            Children =
            {
                new Image
                {
                    Picture = new("Pictures/Medals/rank"),
                    AnchoredPosition = new(0, 70),
                    Size = new(220),
                    Color = Color.White.WithAlpha(0.35f),
                },
                new LocalizedLabel(key)
                {
                    AnchoredPosition = new(0, -160),
                    Size = new(780, 220),
                    FontSize = 42,
                    Color = Color.White.WithAlpha(0.65f),
                },
            },
        };

    /// <summary>
    /// The result has at most 32 characters, the ellipsis included: a name of 32 stays whole, and
    /// one of 33 becomes its first 31 and the ellipsis.
    /// </summary>
    private static string Shortened(string name) => name.Length <= 32 ? name : name[..31] + "…";

    /// <summary>
    /// Takes a long for the scores; ranks are widened to it.
    /// </summary>
    private static string Number(long value) => LocalizationManager.NumberOf(value);
}

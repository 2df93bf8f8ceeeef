/*
 * Builds the menu's widgets once, in the constructor, and hands clicks on its two buttons to the
 * actions it is given. The changing texts are filled in from outside: TextHighScore is public so
 * that its text can be set, and ShowDailyRank writes the rank. The rank block starts hidden and
 * appears with the first positive rank.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Home.Highlights;
using Sonvale.Screens.Localization;

namespace Sonvale.FastMode;

/// <summary>Fast mode between rounds: the start button over the best score, the daily rank and the leaderboards.</summary>
public sealed partial class FastMenu : Widget
{
    /// <summary>
    /// Shared by the button and the spark emitter, which are separate children; with a height of
    /// their own the sparks would leave the button.
    /// </summary>
    private const float StartY = 110;
    private const float StartSize = 380;

    private readonly Widget txtDailyRankText;

    public FastMenu(Action startClicked, Action leaderboardClicked)
        : base("Fast menu")
    {
        StartButton = new Button("Start")
        {
            Size = new(StartSize),
            AnchoredPosition = new(0, StartY),
            Clicked = startClicked,
            Children =
            {
                new Image
                {
                    // At 2.4 times the button, 912 across, the glow reaches 266 beyond the edge on
                    // each side.
                    Picture = Shapes.Glow,
                    Size = new(2.4f * StartSize),
                    Color = Theme.Accent.WithAlpha(0.32f),
                },
                new Ring
                {
                    Size = new(StartSize),
                    Color = Theme.Accent,
                    Components = { new PlayBtnFocus() },
                },
                new RoundedBox
                {
                    Size = new(StartSize),
                    Color = Theme.Night.WithAlpha(0.45f),
                    OutlineColor = Theme.Accent,
                    OutlineWidth = 9,
                },
                new Image { Picture = Icons.Play, Size = new(190) },
            },
        };
        LeaderboardButton = new RoundButton(Icons.Named("ranking"), leaderboardClicked)
        {
            AnchoredPosition = new(0, -470),
        };
        // Caption and number share this parent, so switching it on shows both at once. It is kept
        // in a field for ShowDailyRank; until then no caption stands there without a number.
        txtDailyRankText = new Widget
        {
            IsActive = false,
            AnchoredPosition = new(290, -470),
            Children =
            {
                new LocalizedLabel("FAST_DAILY_RANK")
                {
                    Size = new(340, 64),
                    AnchoredPosition = new(0, 36),
                    FontSize = Theme.CaptionSize,
                    Wrap = false,
                },
                txtDailyRank,
            },
        };
        Children.Add([
            new ParticleEmitter
            {
                // The radius of 190 is half the start button's size, so the emitter spans the
                // button's circle. The colour over life runs from clear to white and back, so that
                // sparks fade in and out.
                Picture = Shapes.Spark,
                LocalPosition = new(0, StartY),
                Rate = 6,
                Radius = StartSize / 2,
                Speed = (30, 110),
                Lifetime = (1.4f, 2.4f),
                Size = (10, 30),
                StartColor = (Theme.Accent, Color.White),
                ColorOverLife = new(Color.White.WithAlpha(0), Color.White, Color.White.WithAlpha(0)),
            },
            new Image
            {
                Picture = Icons.Named("bolt-filled"),
                Size = new(110),
                AnchoredPosition = new(0, 550),
                Color = Theme.Accent,
            },
            new LocalizedLabel("FAST_TITLE")
            {
                Size = new(860, 120),
                AnchoredPosition = new(0, 430),
                FontSize = 84,
                Wrap = false,
            },
            StartButton,
            new LocalizedLabel("FAST_BEST_SCORE")
            {
                Size = new(640, 70),
                AnchoredPosition = new(0, -185),
                FontSize = 42,
                Wrap = false,
            },
            TextHighScore,
            LeaderboardButton,
            txtDailyRankText,
        ]);
    }

    public Button StartButton { get; }
    public Button LeaderboardButton { get; }
    /// <summary>
    /// Has no text until FastModeController writes the stored best score, which it does whenever it
    /// shows the menu panel.
    /// </summary>
    public Label TextHighScore { get; } =
        new()
        {
            Size = new(640, 140),
            AnchoredPosition = new(0, -275),
            FontSize = 104,
            Font = Font.Medium,
            Color = Theme.Accent,
        };

    /// <summary>Without a rank, whatever was shown before stays.</summary>
    public void ShowDailyRank(int rank)
    {
        // Zero is what the controller stores before a rank is known, so it must not be drawn as
        // one.
        if (rank <= 0)
            return;
        txtDailyRankText.IsActive = true;
        txtDailyRank.Text = LocalizationManager.NumberOf(rank);
    }
}

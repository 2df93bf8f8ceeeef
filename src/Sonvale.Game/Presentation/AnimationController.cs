using Sonvale.Audio;
using Sonvale.FastMode;
using Sonvale.Presentation.Background;
using Sonvale.Puzzle;
using Sonvale.Puzzle.Effects;
using Sonvale.Scenes;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;
using Sonvale.Services.Outside;

namespace Sonvale.Presentation;

/// <summary>
/// Moves every panel, menu and marker of the main scene, and holds the flags that the screens test before they act on a
/// tap. Each family of animations is a small class of its own; the partial files give them their common front.
/// </summary>
public sealed partial class AnimationController : MainSceneComponent<AnimationController.IUses>
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
        : IReportsFailures,
            ScreenFades.IUses,
            BlockCountShake.IUses,
            BlockCountHighlight.IUses,
            HintTutorial.IUses,
            TutorialReset.IUses,
            RadialMenu.IUses,
            HeaderSwap.IUses,
            SmallHintOffer.IUses,
            Countdown.IUses,
            LevelUpText.IUses,
            ReviveOffer.IUses
    {
        BackgroundLayers Background { get; }
        new Cameras Cameras { get; }
        new FadeCovers Covers { get; }
        new FastModeController FastMode { get; }
        new FastScreen FastScreen { get; }
        NewHomeController Home { get; }
        new HomeScreen HomeScreen { get; }
        new InGameController Level { get; }
        new LevelScreen LevelScreen { get; }
        ILinks Links { get; }
        new MenuScreen MenuScreen { get; }
        new Panels Panels { get; }
        new SFXController Sfx { get; }
        ShopUIController Shop { get; }
        WinAnimations WinAnimations { get; }
        new WorldController Worlds { get; }
    }

    private readonly TweenDispatcher tweens;

    public AnimationController(IUses scene)
        : base(scene)
    {
        tweens = new(scene.Errors);

        // Between screens.
        fades = new(scene, tweens);
        loading = new(scene.Covers, tweens);

        // In a level.
        counterShake = new(scene, tweens);
        counterHighlight = new(scene, tweens);
        wrongHints = new(tweens, "AC557:");
        notPlacedHints = new(tweens, "AC630:");
        hintButton = new(scene.LevelScreen, tweens);
        hintTutorial = new(scene, tweens, hintButton);
        tutorialReset = new(scene, tweens);

        // Menu and panels.
        menu = new(scene, tweens);
        headerSwap = new(scene, tweens);
        slides = scene.Panels.Rows.ToDictionary(row => row.View, row => new SlidePanel(row, tweens));
        smallOffer = new(scene, tweens);
        leaderboardSpinner = new(tweens, "AC1558:", scene.MenuScreen.btnLeaderBoard);
        achievementSpinner = new(tweens, "AC1562:", scene.MenuScreen.btnAchievements);
        signInSpinner = new(tweens, "AC1561:", scene.MenuScreen.GameServices.Faces);

        // Fast mode.
        countdown = new(scene, tweens);
        levelUpText = new(scene, tweens);
        fastMotions = new(this, tweens);
        reviveOffer = new(scene, tweens);
    }

    /// <summary>
    /// The home screen shows what a finished level opened: taps wait while the strip moves on to the next world, and
    /// the unlock of a world is marked as running.
    /// </summary>
    public void BeginWorldFollowUp(bool stripMovesOn, bool unlocksWorld)
    {
        isAnimating = stripMovesOn;
        isUnlocking = unlocksWorld;
    }

    /// <summary>The home screen has shown what a finished level opened, and takes taps again.</summary>
    public void EndWorldFollowUp() => isAnimating = isUnlocking = false;

    /// <summary>A tap while the menu is open only closes it; true when that was the case.</summary>
    public bool ClosedOpenMenu()
    {
        if (!isMenuOpen)
            return false;
        CloseMenu();
        return true;
    }

    protected override void Start() =>
        Errors.Guard(
            "AC120:",
            () =>
            {
                Scene.Cameras.ChooseForScreen();
                worldChangeAnimation();
                ShowSwipeGuideIfDue();
            }
        );

    protected override void Step() => tweens.Step(Time);
}

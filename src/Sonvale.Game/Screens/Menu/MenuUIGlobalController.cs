/*
 * Opens and closes the radial menu and routes its buttons to the level, the fast mode, the shop or
 * the sound. Each step first updates the switches, then handles either the back key or a pointer
 * press. The toggle button, a press outside the interface and BackKey all go through
 * OnToggleMenuClicked, so the same checks in Toggle hold for each of them. Toggle closes an open
 * menu, or else asks CurrentPlace whether a screen is ready and lets Open set up the buttons for
 * it. A fast round is paused while the menu lies over it.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Screens.Home;
using Sonvale.Services;
using Sonvale.Services.Outside;

namespace Sonvale.Screens.Menu;

/// <summary>The radial menu on every screen: which buttons it shows and what they do. It also takes the back key.</summary>
public sealed partial class MenuUIGlobalController(MenuUIGlobalController.IUses scene)
    : MainSceneComponent<MenuUIGlobalController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures, BackKey.IUses
    {
        new AnimationController Animation { get; }
        BGMusicController BackgroundMusic { get; }
        new FastModeController FastMode { get; }
        GameServices GameServices { get; }
        HapticController Haptics { get; }
        new InGameController Level { get; }
        ILinks Links { get; }
        MenuScreen MenuScreen { get; }
        GameSetup Setup { get; }
        SFXController Sfx { get; }
        new WorldController Worlds { get; }
    }

    private readonly BackKey backKey = new(scene);

    /// <summary>
    /// The kinds of screen that the menu can open over; Open chooses the buttons by them.
    /// </summary>
    private enum Place
    {
        Home,
        Level,
        FastMenu,
        FastRound,
    }

    private AnimationController Animation => Scene.Animation;
    private MenuScreen View => Scene.MenuScreen;
    private InGameController Level => Scene.Level;
    private FastModeController Fast => Scene.FastMode;
    /// <summary>
    /// While either is open, Toggle and the shop button do nothing.
    /// </summary>
    private bool IsPanelShown => Animation.panelIsOpen || Animation.messageBoxIsOpen;
    private bool IsInRound => Fast is { Enabled: true, FastModeState: FastModeState.InGame };
    private bool IsInFastMenu => Fast is { Enabled: true, FastModeState: FastModeState.InMenu };
    /// <summary>
    /// Looks at the state alone and not at Level.Enabled, so a caller has to know already that a
    /// level is on.
    /// </summary>
    private bool IsInFreePlay => Level.state is InGameController.State.InGame or InGameController.State.InGame_Preview;

    /// <summary>The screen that is shown, if the menu can open over it now.</summary>
    private Place? CurrentPlace =>
        Scene.Worlds is { Enabled: true, state: WorldController.State.WorldIdle } ? Place.Home
        : Level.Enabled
        && (
            IsInFreePlay
            || Level.state
                is InGameController.State.InTutorial
                    or InGameController.State.LevelFinished
                    or InGameController.State.LevelFinished_Preview
        )
            ? Place.Level
        : IsInFastMenu ? Place.FastMenu
        : Fast.IsRoundRunning ? Place.FastRound
        : null;

    public void OnToggleMenuClicked() => Errors.Guard("MUGC308:", Toggle, show: true);

    /// <summary>A press began in this step, and on no part of the interface.</summary>
    public bool IsAnyWhereExceptButtonsClicked() => Input.WasPressed && !Input.IsOverInterface;

    /// <summary>
    /// To be called after a switch has changed its face, so that the animation takes up the buttons
    /// as they now are.
    /// </summary>
    public void UpdateMenuButtonsforAnimation() => Animation.CollectMenuButtons();

    public void OnBtnShop_Clicked(bool forceHint) =>
        Errors.Guard(
            "GC246:",
            () =>
            {
                if (IsPanelShown)
                    return;
                Scene.Sfx.PlayButtonSound();
                Animation.ShowShopPanel(ShopUIController.ShopTabs.Hints);
            },
            show: true
        );

    public void OnBtnRefresh_Clicked()
    {
        Scene.Sfx.PlayButtonSound();
        // The level is asked first; where neither a level nor a round is on, the press only makes
        // its sound.
        if (Level.Enabled)
            Level.OnclickResetBlocks(isClickedFromMenu: true);
        else if (IsInRound)
            Fast.OnRefreshClicked();
    }

    public void OnBtnBack_Clicked()
    {
        Scene.Sfx.PlayButtonSound();
        if (Level.Enabled)
        {
            // The music starts its change to the home theme before the level is left.
            Scene.BackgroundMusic.Transition_ZenToHome();
            Level.OnclickBackToMenu();
        }
        else if (IsInRound)
            Fast.OnclickBackToHome_FromGame();
        else if (IsInFastMenu)
            Fast.BackToHome(isBackDevice: false);
    }

    protected override void Step()
    {
        SetGameServicesButtonsWhenMenuOpen();
        View.Sound.StepSpin(Time);
        View.Haptic.StepSpin(Time);

        // The buttons can close the menu only once it stands still, and would otherwise do half their work.
        View.SwingCover.IsActive = Animation.IsMenuMoving;

        // One step handles the key or the pointer, not both. Otherwise a back press and a tap in
        // the same step could close the menu and open it again.
        if (Input.WasKeyPressed(Key.Escape))
        {
            // The input is swallowed before BackKey acts on it, as one press is to do one thing
            // only.
            Input.Swallow();
            backKey.Press();
        }
        else if (Input.WasPressed)
        {
            Animation.HidewCrossPromotion();
            // Goes through the toggle and not straight to Close, so a tap outside is ignored
            // whenever the toggle button would be.
            if (Animation.isMenuOpen && IsAnyWhereExceptButtonsClicked())
                OnToggleMenuClicked();
        }
    }

    private void Toggle()
    {
        // The hint tutorial lets the toggle through at two stages only. At WaitForTap the press
        // ends the tutorial and goes on to the menu; at OpenMenu opening it is the step asked for;
        // at any other stage the press is dropped.
        if (Animation.hintTutorialAnim)
        {
            var stage = (HintTutorial.Stage)Animation.hintAnimStepCounter;
            if (stage == HintTutorial.Stage.WaitForTap)
                Animation.HideHintTutorial();
            else if (stage != HintTutorial.Stage.OpenMenu)
                return;
        }
        // Dropped while something else holds the screen: a panel or message box, a running
        // animation, a level that is just starting or the countdown of a round.
        if (
            IsPanelShown
            || Animation.isAnimating
            || Animation.menuOpeningAnim
            || Level.state is InGameController.State.NewGameStarting or InGameController.State.NewGameStarting_Preview
            || Fast.FastModeState == FastModeState.Countdown
        )
            return;

        // Closing needs no place, but opening does: while the worlds are still loading, for
        // example, CurrentPlace is null and the press does nothing.
        if (Animation.isMenuOpen)
            Close();
        else if (!Animation.IsMenuMoving && CurrentPlace is { } place)
            Open(place);
    }

    private void Close()
    {
        // Undoes the pause made by Open, and only if the round is still in it; in other places
        // there is nothing to resume.
        if (IsInRound && Fast.FastMode_InGame_State == FastMode_InGame_State.Pause)
        {
            Fast.UnpauseInGame();
            Scene.BackgroundMusic.Transition_PauseToFastGame();
        }
        // The argument tells what the menu is before the change: true closes it, false opens it.
        Animation.toggleMenuAnimation(menuVisable: true);
    }

    private void Open(Place place)
    {
        // Paused before anything is shown, so the round does not run on behind the menu.
        if (place == Place.FastRound)
            Fast.PauseInGame();

        bool isHome = place == Place.Home;
        View.btnShop.IsActive = true;
        // Each flag is set anew at every opening, true or false, because the widgets still hold
        // what the last place left in them.
        View.HomeCover.IsActive = View.btnAchievements.IsActive = View.btnLeaderBoard.IsActive = isHome;
        View.PauseSign.IsActive = place == Place.FastRound;
        View.btnBacktoMenu.IsActive = !isHome;
        // A level in its tutorial or already finished can open the menu and has the way back, but
        // no reset.
        View.btnResetBlocks.IsActive = place == Place.FastRound || (place == Place.Level && IsInFreePlay);
        if (isHome && !Scene.Setup.IsApple)
            View.GameServices.Show(Scene.GameServices.Authenticated ? SignedIn : SignedOut);
        View.Sound.Show((int)GetSoundState());
        View.Haptic.Show((int)GetHapticState());
        // Comes last, when the buttons and faces for this place are settled.
        Animation.toggleMenuAnimation(menuVisable: false);
    }
}

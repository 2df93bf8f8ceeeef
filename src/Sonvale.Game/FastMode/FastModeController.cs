/*
 * Runs fast mode from entry to exit and drives its rounds. EnableFastController sets up deck,
 * screen, menu panel and board, then turns the component on; DisableFastController clears up and
 * turns it off. Two states steer it: FastModeState tells menu, countdown and game apart, and
 * FastMode_InGame_State says what a round in the game is doing. Step hands running frames to
 * StepRound and completes a requested way home. Round is null until the first countdown, so code
 * that reads it relies on the state being tested first.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.FastMode.Effects;
using Sonvale.Presentation;
using Sonvale.Presentation.Background;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.Screens.Home;
using Sonvale.Screens.Localization;
using Sonvale.Screens.Menu;
using Sonvale.Services;
using Sonvale.State;
using static Sonvale.FastMode.FastMode_InGame_State;

namespace Sonvale.FastMode;

/// <summary>The timed mode: its menu, its rounds and the way out. It is on while fast mode is on screen.</summary>
public sealed partial class FastModeController(FastModeController.IUses scene)
    : MainSceneComponent<FastModeController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AdManager Ads { get; }
        AnimationController Animation { get; }
        BackgroundLayers Background { get; }
        BGMusicController BackgroundMusic { get; }
        CameraEffects CameraEffects { get; }
        Cameras Cameras { get; }
        FastScreen FastScreen { get; }
        GameServices GameServices { get; }
        HapticController Haptics { get; }
        NewHomeController Home { get; }
        MenuUIGlobalController Menu { get; }
        GameSetup Setup { get; }
        SFXController Sfx { get; }
        LocalizationManager Texts { get; }
        WorldController Worlds { get; }
    }

    /// <summary>
    /// The board is put here by SetBoardActive and stands waiting until Event_CountDownFinished has
    /// it brought in.
    /// </summary>
    private const float BoardWaitingX = -80;

    private readonly RoundDisplay display = new(scene.FastScreen.Header);
    /// <summary>
    /// Differs from InMenu, the value FastModeState starts with, so that the first debug step in
    /// the menu logs the state.
    /// </summary>
    private FastModeState exFastModeState = FastModeState.InGame;
    private FastMode_InGame_State exFastModeInGameState;

    public FastModeState FastModeState { get; private set; }
    public FastMode_InGame_State FastMode_InGame_State { get; private set; }

    /// <summary>A round is being played and its clocks run.</summary>
    public bool IsRoundRunning => Enabled && IsIn(GameRunning);

    /// <summary>The round being played, or the last one.</summary>
    public Round Round { get; private set; } = null!;

    /// <summary>
    /// The first use also makes the board, if nothing has asked for it before.
    /// </summary>
    public TimeItems Items => field ??= new(board, Random);

    private PuzzleDeck Deck => field ??= new(Content, Random);
    private FastScreen Screen => Scene.FastScreen;
    private AnimationController Animation => Scene.Animation;

    public void EnableFastController() =>
        Errors.Guard(
            "FC878:",
            () =>
            {
                // Has a guard of its own, so that the screen still opens when the list cannot be
                // loaded.
                Errors.Guard("FC221:", Deck.LoadCurrentLevelList);
                Screen.IsActive = true;
                Animation.LoadFastArt();
                ShowFastModePnl(withAnim: false, withDelay: false);
                display.Clear(scoreText: "");
                // A level with only a size, 8 by 6, sets up the board before any puzzle is picked.
                board.SetNewLevel(new Level { BoardX = 8, BoardY = 6 }, FastScreen.BoardLook);
                board.KeepSpares(Deck.MostMirrors);
                SetBoardActive();
                // Turned on last, so that a failure further up leaves the component off.
                Enabled = true;
            }
        );

    public void DisableFastController() =>
        Errors.Guard(
            "FC890:",
            () =>
            {
                EndEffects();
                StopSequences();
                // From here on PlayWithPowerUp starts no round and PauseChanged opens no menu,
                // even if a call still comes in.
                Enabled = false;
                Screen.IsActive = false;
                board.Clear();

                // Changed behind the cover, so that each visit has colours of its own.
                Scene.Background.BGFast.Colors.GoToNextBGColor();
                Animation.LoadZenArt();
            }
        );

    public void BackToHome(bool isBackDevice) =>
        Errors.Guard(
            "FC728:",
            () =>
            {
                if (!isBackDevice && Animation.isMenuOpen)
                    Animation.CloseMenu();
                // Home is moved to the stored world before the transition starts, so that it is in
                // place when it comes into view. Turning the mode off is left to
                // DisableFastController.
                Scene.Worlds.ReturnToStoredWorld();
                Scene.Home.Instant_GoToCurrentworld(GameData.WorldProgress);
                Animation.ShowTransitionFastToWorld();
            }
        );

    /// <summary>
    /// Only asks for the way home: Step takes it once no block is animating any more. Until then
    /// the clocks stand still, as the state is not GameRunning.
    /// </summary>
    public void OnclickBackToHome_FromGame() => FastMode_InGame_State = WaitForAnimationEndOnBacktoMenu;

    public void PauseInGame()
    {
        Scene.BackgroundMusic.Transition_FastGameToPause();
        // Step calls StepRound in GameRunning alone, so this state is what stops the round's
        // clocks.
        FastMode_InGame_State = Pause;
    }

    public void UnpauseInGame() => Run(WaitForMenuCloseToUnPause());

    protected override void Start()
    {
        // ShowDailyRank ignores 0, so a rank left from before is not shown as today's.
        GameData.DailyRankFastMode = 0;
        Enabled = false;
    }

    protected override void Step()
    {
        if (ErrorController.isDebugMode)
            LogStateChanges();
        if (FastModeState != FastModeState.InGame)
            return;

        if (IsIn(GameRunning))
        {
            // The focus may have gone at a moment when the round could not be paused, such as the countdown.
            if (Runtime.IsPaused)
                PauseChanged(isPaused: true);
            else
                StepRound();
        }
        else if (IsIn(WaitForAnimationEndOnBacktoMenu) && !board.BlockList.Exists(static block => block.isAnimating))
        {
            // Set before BackToHome, so that the next Step returns early and does not leave a
            // second time.
            FastModeState = FastModeState.InMenu;
            BackToHome(isBackDevice: false);
        }
        // Runs in the other in-game states too, so the shown score can go on counting up while a
        // puzzle changes.
        display.CountUp(Time.Delta);
    }

    protected override void PauseChanged(bool isPaused)
    {
        // The call toggles, so it must not be made with the menu already open. Getting the focus
        // back does nothing here; play goes on through UnpauseInGame.
        if (isPaused && IsRoundRunning && !Animation.isMenuOpen)
            Errors.Guard("[FastModeController : PauseChanged()] : ", Scene.Menu.OnToggleMenuClicked);
    }

    private void LogStateChanges()
    {
        if (FastModeState != exFastModeState)
            ErrorController.DebugLog($"@@@@@@@@@@ fastModeState: {FastModeState} @@@@@@@@@@");
        if (FastMode_InGame_State != exFastModeInGameState)
            ErrorController.DebugLog($"*********** fastModeInGameState: {FastMode_InGame_State} ***********");
        (exFastModeState, exFastModeInGameState) = (FastModeState, FastMode_InGame_State);
    }

    /// <summary>
    /// The inner state keeps its last value in the menu and is already GameRunning during the
    /// countdown, so it is not enough on its own.
    /// </summary>
    private bool IsIn(FastMode_InGame_State state) =>
        FastModeState == FastModeState.InGame && FastMode_InGame_State == state;

    private void SetBoardActive()
    {
        Screen.boardParent.IsActive = true;
        board.gameObject.LocalX = BoardWaitingX;
    }

    private IEnumerable<Wait> WaitForMenuCloseToUnPause()
    {
        while (Animation.isMenuOpen)
            yield return Wait.NextFrame;
        // The state may have changed while the menu was closing, for instance to the way home, and
        // must not be turned back into play.
        if (FastMode_InGame_State == Pause)
            FastMode_InGame_State = GameRunning;
    }

    private void EndEffects()
    {
        // A combo may still be showing when the round or the visit ends, so particles, header and
        // music are each set back to NoCombo.
        Screen.fastModeCombo.ChangeCombo(ScoreManager.ComboType.NoCombo);
        Screen.fastModeCombo.Clear();
        Screen.Header.ShowCombo(ScoreManager.ComboType.NoCombo, 1);
        Scene.BackgroundMusic.PlayComboSound(ScoreManager.ComboType.NoCombo);
        Items.Clear();
        board.ClearFastEffects();
    }
}

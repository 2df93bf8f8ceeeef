/*
 * Decides which world is current and when the home screen catches up with it. Arrows, swipes and
 * LoadWorld go through ChangeWorldTo, which sets currentWorld and the state WorldChanging;
 * StepState later sees that state and starts the visible change, with or without a flash.
 * BackfromWorldChanging then stores the world and moves the strip. Until a change has been taken
 * up, IsBusy turns further input away. Leaving the screen passes through ChapterSelect and
 * NotInWorldMenu, which switches the controller off until LoadWorldUIs turns it on again.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Screens.Home;

/// <summary>The home screen's controller: it holds the current world and changes it. It is on while the home screen is shown.</summary>
public sealed partial class WorldController(WorldController.IUses scene)
    : MainSceneComponent<WorldController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AdManager Ads { get; }
        AnimationController Animation { get; }
        GameServices GameServices { get; }
        NewHomeController Home { get; }
        HomeScreen HomeScreen { get; }
        InGameController Level { get; }
        InAppReviewController Review { get; }
        SFXController Sfx { get; }
    }

    private const float HoldSeconds = 1.5f;
    private const float WorldChangeDelay = 0.5f;

    private readonly SwipeRecognizer swipes = new();
    /// <summary>
    /// The world that was current at the last accepted press, compared again on release.
    /// </summary>
    private int swipeTimeWorldID;
    /// <summary>
    /// Applies to one change only: StepState sets it back to true once the change has been taken
    /// up.
    /// </summary>
    private bool worldChangeWithAnim = true;
    private Sequence? holdTimer;
    private Sequence? worldChangeDelay;

    public enum State
    {
        /// <summary>
        /// Counting from 1 leaves the default 0 without a name, so StepState does nothing before a
        /// state has been set.
        /// </summary>
        WorldChanging = 1,
        ChapterSelect,
        WorldIdle,
        NotInWorldMenu,
        LoadWorldMenu,
    }

    /// <summary>
    /// Loaded on first use and kept from then on.
    /// </summary>
    public WorldBank WorldBank => field ??= WorldBank.Load(Content, Errors);

    private AnimationController Animation => Scene.Animation;

    /// <summary>The strip and the background do not show the current world yet.</summary>
    private bool IsChangeDue => state == State.WorldChanging || worldChangeDelay is { IsRunning: true };

    /// <summary>
    /// Asked before arrows, swipes, previews, fast mode and the start of a level. It includes a
    /// change still waiting for its delay, during which the state is already WorldIdle.
    /// </summary>
    private bool IsBusy =>
        IsChangeDue
        || Animation.panelIsOpen
        || Animation.messageBoxIsOpen
        || Animation.isAnimating
        || Animation.isUnlocking;

    /// <summary>
    /// Throws when no world has this number, so callers keep it between 1 and WorldCount.
    /// </summary>
    public World WorldWithID(int worldID) => WorldBank.Worlds.First(world => world.ID == worldID);

    public void LoadWorldUIs(int worldID, bool isWorldChanging) =>
        Errors.Guard(
            "WC109:",
            () =>
            {
                DisableEnableCanvases(enable: true);
                currentWorld = WorldWithID(worldID);
                state = State.WorldIdle;
                // The screen first stands idle for half a second, and only then does StepState see
                // a change to carry out.
                if (isWorldChanging)
                    worldChangeDelay = After(WorldChangeDelay, () => state = State.WorldChanging);
                Animation.ShowSwipeGuideIfDue();
                Enabled = true;
            }
        );

    public void EnableWorldController() =>
        Errors.Guard("WC961:", () => LoadWorldUIs(GameData.WorldProgress, isWorldChanging: false));

    public void DisableWorldController() =>
        Errors.Guard(
            "WC974:",
            () =>
            {
                Enabled = false;
                // A hold timer left running would change the world after the screen is hidden.
                StopHolderTimer();
                DisableEnableCanvases(enable: false);
            }
        );

    public void DisableEnableCanvases(bool enable) => Scene.HomeScreen.IsActive = enable;

    /// <summary>
    /// Called straight from StepState when a change goes without the flash. Storing the number
    /// here, rather than in ChangeWorldTo, means that WorldProgress follows once the change is
    /// carried out.
    /// </summary>
    public void BackfromWorldChanging() =>
        Errors.Guard(
            "WC1112:",
            () =>
            {
                Animation.worldChangeAnimation();
                GameData.WorldProgress = currentWorld.ID;
                Scene.Home.GoToCurrentworld(currentWorld.ID);
                RemoveExtraWorldBtns();
            }
        );

    public void LoadWorld(int worldID) =>
        Errors.Guard(
            "WC209:",
            () =>
            {
                if (worldID != currentWorld.ID)
                    ChangeWorldTo(worldID);
            }
        );

    /// <summary>Has the home screen catch up with the current world, unless a delayed change is about to do so.</summary>
    public void WorldUnlocked()
    {
        // A pending delay will set the same state itself, so setting it now would only bring the
        // change forward.
        if (!IsChangeDue)
            state = State.WorldChanging;
    }

    /// <summary>The next change of world happens without the flash.</summary>
    /// <summary>Moves the carousel on to the next world, the way a finished world's line asks.</summary>
    public void GoToNextWorldAnimations()
    {
        // Does not choose a world: the change goes to whatever currentWorld already is.
        worldChangeWithAnim = false;
        state = State.WorldChanging;
    }

    /// <summary>Makes the world that the player has reached the current one again.</summary>
    public void ReturnToStoredWorld() => currentWorld = WorldWithID(GameData.WorldProgress);

    public void OnLoadNextOrPrevWorldclicked(bool isNextBtn) =>
        Errors.Guard(
            "WC102:",
            () =>
            {
                // The menu is asked first, even on a busy screen, and a press that it answers goes
                // no further.
                if (Animation.ClosedOpenMenu() || IsBusy)
                    return;
                StopHolderTimer();
                // Holding the arrow for 1.5 seconds jumps to the last or first world, unless
                // StopHolderTimer is called before then.
                holdTimer = After(HoldSeconds, () => ChangeWorldTo(isNextBtn ? Progress.WorldCount : 1));
                // The clamp keeps the number valid at the ends: a step back from world 1 gives 1,
                // not 0.
                ChangeWorldTo(Math.Clamp(currentWorld.ID + (isNextBtn ? 1 : -1), 1, Progress.WorldCount));
                Scene.Sfx.PlaySFX(SFX.Swipe, 1);
            },
            show: true
        );

    public void StopHolderTimer() => holdTimer?.Stop();

    public void RemoveExtraWorldBtns() =>
        Errors.Guard(
            "WC111:",
            () =>
            {
                Scene.HomeScreen.PreviousArrow.IsActive = currentWorld.ID != 1;
                Scene.HomeScreen.NextArrow.IsActive = currentWorld.ID != Progress.WorldCount;
                // Between the two ends a pending hold timer is left to run, so that it can still
                // make its jump.
                if (currentWorld.ID is 1 or Progress.WorldCount)
                    StopSequences();
            }
        );

    /// <summary>
    /// The strip follows the finger, so a stroke to the right brings in the world before.
    /// </summary>
    public void OnSwipeRight() => Errors.Guard("WC105:", () => SwipeTo(currentWorld.ID - 1));

    public void OnSwipeLeft() => Errors.Guard("WC104:", () => SwipeTo(currentWorld.ID + 1));

    protected override void Start()
    {
        Errors.Guard("FA100:", LaunchReports.Analytics_SendEvent_back);
        Errors.Guard("FA101:", LaunchReports.Analytics_SendEvent_installs);
        Errors.Guard(
            "WC120:",
            () =>
            {
                state = State.WorldIdle;

                // A stored number that names no world would otherwise leave the home screen dead at every launch.
                if (GameData.WorldProgress is < 1 or > Progress.WorldCount)
                    GameData.WorldProgress = 1;
                // Must come after the range check, because looking up a number that names no world
                // throws.
                ReturnToStoredWorld();
                Scene.Home.Instant_GoToCurrentworld(currentWorld.ID);
                RemoveExtraWorldBtns();
            }
        );
    }

    /// <summary>
    /// The static lambda gets the controller as an argument and captures nothing, so no new closure
    /// is made on each step.
    /// </summary>
    protected override void Step() => Errors.Guard("WC130:", this, static self => self.StepState());

    private void StepState()
    {
        switch (state)
        {
            // A flash cannot begin while another fade runs, so the change waits for its end.
            case State.WorldChanging when !Animation.IsFading:
                if (worldChangeWithAnim)
                    Animation.ShowTransitionWorldtoWorld();
                else
                    BackfromWorldChanging();
                // Both are reset in the step that takes the change up, so it is carried out once
                // and the next one flashes again.
                worldChangeWithAnim = true;
                state = State.WorldIdle;
                break;
            // Leaving takes two steps: the first moves on to NotInWorldMenu, and the second
            // switches the controller off.
            case State.ChapterSelect:
                state = State.NotInWorldMenu;
                break;
            case State.WorldIdle:
                Errors.Guard("WC103:", this, static self => self.WatchForSwipe());
                break;
            case State.NotInWorldMenu:
                Enabled = false;
                break;
            case State.LoadWorldMenu:
                state = State.WorldIdle;
                break;
        }
    }

    private void WatchForSwipe()
    {
        // A drag along the instruments scrolls them, not the worlds.
        if (Input.WasPressed && !Scene.HomeScreen.Instruments.Covers(Input.Position))
        {
            swipeTimeWorldID = currentWorld.ID;
            swipes.Press(Input.Position, Time.Total);
        }
        if (!Input.WasReleased)
            return;
        // The release is handed over before the world is compared, so the stored press is used up
        // even when the stroke is then ignored because the world changed under it.
        var swipe = swipes.Release(Input.Position, Time.Total, Runtime.Screen.Y);
        if (swipeTimeWorldID != currentWorld.ID)
            return;
        if (swipe == Swipe.Right)
            OnSwipeRight();
        else if (swipe == Swipe.Left)
            OnSwipeLeft();
    }

    private void SwipeTo(int worldID)
    {
        if (IsBusy || Animation.isMenuOpen)
            return;
        // A swipe past either end changes no world; ShowDummy gets true before the first world and
        // false after the last.
        if (worldID is < 1 or > Progress.WorldCount)
        {
            Scene.Home.ShowDummy(worldID < 1);
            return;
        }
        Scene.Sfx.PlaySFX(SFX.Swipe, 1);
        ChangeWorldTo(worldID);
        // Starts the strip moving at once; BackfromWorldChanging asks for the same move again when
        // the change is carried out.
        Scene.Home.GoToCurrentworld(worldID);
    }

    private void ChangeWorldTo(int worldID)
    {
        // The lookup comes first, so a number that names no world throws before the state is
        // touched.
        currentWorld = WorldWithID(worldID);
        state = State.WorldChanging;
    }
}

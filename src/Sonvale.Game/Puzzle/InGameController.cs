/*
 * Drives a level as a state machine: Step passes through a guard to StepState, which calls the
 * method for the current state. SetUpLevel builds the board and moves from a starting state to
 * PlayState; after a win comes LevelFinished, from which the next level starts or the player goes
 * home. A preview has its own starting, playing and finished states. The board, currentLevel and
 * isPreview are shared by the methods of all stages, and the lessons and reports helpers receive
 * this controller itself.
 */
using Sonvale.Audio;
using Sonvale.Presentation;
using Sonvale.Presentation.Background;
using Sonvale.Puzzle.Effects;
using Sonvale.Scenes;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>
/// Runs the level screen, and is switched on exactly while that is shown. This file holds its states and the set-up of a
/// level; the other parts load, play, hint, end and leave one.
/// </summary>
public sealed partial class InGameController : MainSceneComponent<InGameController.IUses>
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures, Lessons.IUses, LevelReports.IUses, RatingAnswer.IUses
    {
        /// <summary>
        /// Members marked new are declared here again over those inherited from the interfaces
        /// above, so that reading them through this interface has one clear meaning.
        /// </summary>
        new AdManager Ads { get; }
        new AnimationController Animation { get; }
        BackgroundLayers Background { get; }
        BGMusicController BackgroundMusic { get; }
        Cameras Cameras { get; }
        new GameServices GameServices { get; }
        HapticController Haptics { get; }
        new LevelScreen LevelScreen { get; }
        MenuUIGlobalController Menu { get; }
        MusicController Music { get; }
        new GameSetup Setup { get; }
        new SFXController Sfx { get; }
        ShopUIController Shop { get; }
        WinAnimations WinAnimations { get; }
        WorldController Worlds { get; }
    }

    private const int LastLevel = Progress.LevelsPerWorld;
    private const int LastWorld = Progress.WorldCount;

    private readonly Lessons lessons;
    private readonly LevelReports reports;
    private readonly SpeedSkills speedSkills;
    private readonly StuckWatch stuckWatch = new();
    private bool loadFromMenu;
    private bool isPreview;

    public InGameController(IUses scene)
        : base(scene)
    {
        // Made before lessons and reports, which are handed this controller. boardParent reads the
        // scene, which the base constructor must have received by now.
        board = new Board(boardParent, scene.Cameras, scene.Background);
        lessons = new(this, scene);
        reports = new(this, scene);
        // Each skill is reported under its own guard and site, so a failing achievement does not
        // break the placing of the block that earned it.
        speedSkills = new(skill => Errors.Guard(skill.Site, () => scene.GameServices.SetSpeedSkillAchiev(skill.Level)));
        // Nothing is chosen yet; ShowScreen switches the controller on.
        Enabled = false;
    }

    public enum State
    {
        /// <summary>No level is shown, or its win animation runs.</summary>
        Idle = 1,
        NewGameStarting,
        InGame,
        InTutorial,
        LevelFinished,
        WaitForAnimationEndOnBacktoMenu,
        NewGameStarting_Preview,
        InGame_Preview,
        LevelFinished_Preview,
    }

    /// <summary>The board takes no more taps: its win animation has begun.</summary>
    public void EndPlay() => state = State.Idle;

    private LevelScreen Screen => Scene.LevelScreen;
    private AnimationController Animation => Scene.Animation;
    private bool IsInFreePlay => state is State.InGame or State.InGame_Preview;

    /// <summary>
    /// A preview comes first, so the first level of a world plays freely there even where it is a
    /// strict lesson in earnest.
    /// </summary>
    private State PlayState =>
        isPreview ? State.InGame_Preview
        : IsToturialLevel() ? State.InTutorial
        : State.InGame;

    /// <summary>
    /// Having a lesson is not enough. In world 1, level 1 is strict and gives true, while level 5
    /// has just a text for after the win and gives false.
    /// </summary>
    public bool IsToturialLevel() => !isPreview && Lesson.Of(currentWorldID, currentLevel.ID).IsStrict;

    protected override void Wake() => Errors.Guard("GC120:", reports.LoadMilestones);

    /// <summary>
    /// The static lambda receives the controller as an argument and captures nothing, so a step
    /// allocates no closure.
    /// </summary>
    protected override void Step() => Errors.Guard("GC130:", this, static self => self.StepState());

    private void StepState()
    {
        // Idle has no case, so nothing happens per step until some other call changes the state.
        switch (state)
        {
            case State.NewGameStarting or State.NewGameStarting_Preview:
                // A level that cannot be built now never will be.
                if (!Errors.Guard("GC130:", SetUpLevel))
                    state = State.WaitForAnimationEndOnBacktoMenu;
                break;
            case State.InGame or State.InGame_Preview:
                StepPlay();
                break;
            case State.InTutorial:
                StepTutorial();
                break;
            case State.LevelFinished or State.LevelFinished_Preview:
                StepContinue();
                break;
            case State.WaitForAnimationEndOnBacktoMenu:
                LeaveOnceStill();
                break;
        }
    }

    /// <summary>
    /// The state changes last: if anything here throws, StepState still finds the level unstarted
    /// and sends the player home.
    /// </summary>
    private void SetUpLevel()
    {
        reports.BeginLevel(isPreview);
        // Drops a run of quick blocks left over from the level before.
        speedSkills.Interrupt();
        mistakeMade = false;
        currentStep = 1;
        // Must precede BeginStep and FitTextsAround, which read the block count and the height of
        // the new board.
        board.SetNewLevel(currentLevel, currentLevel.IsPLevel ? pLevelLook! : ordinaryLook!);
        BeginStep();
        Screen.FitTextsAround(board.Height, Scene.Cameras.Board);
        lessons.Begin(isPreview ? Lesson.None : Lesson.Of(currentWorldID, currentLevel.ID));
        HideUserStuck();
        PlaceHintButton();
        state = PlayState;
    }

    /// <summary>
    /// Runs for the first step from SetUpLevel and for later ones from NextStep, in both cases
    /// after the board has changed, since the count is taken from it.
    /// </summary>
    private void BeginStep()
    {
        lastClickedBlock = null;
        isMusicStartState = true;
        blockRemainCount = board.CountCorrectBlocks();
        Screen.Counter.SetUp(blockRemainCount);
    }

    /// <summary>
    /// On the way in from the home screen the button appears or vanishes at once; between levels
    /// the change is animated.
    /// </summary>
    private void PlaceHintButton()
    {
        if (IsToturialLevel())
        {
            if (loadFromMenu)
                Animation.HideHintButtonImmediately();
            else
                Animation.HideHintButton();
        }
        else if (!isPreview && lessons.TakeHintTutorial())
            Animation.ShowHintTutorial();
        else if (loadFromMenu)
            Animation.ShowHintButtonImmediately();
        else
            Animation.ShowHintButton();
    }
}

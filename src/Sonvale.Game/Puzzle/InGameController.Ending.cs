using Sonvale.State;

namespace Sonvale.Puzzle;

// From the end of the win animation to the next step, the next level or the way home.
public sealed partial class InGameController
{
    private const int FirstChapterEnd = 5;

    /// <summary>Finishing this world opens the third; that moment is left free of the rating prompt.</summary>
    private const int WorldWithoutRating = 2;

    private bool fastFinished;
    private bool isSecondTimeFinished;
    private FinishedLevel finished;

    public void WinAnimationEnd(bool hasNextStep, bool isFastClicked)
    {
        bool isLeaving = state == State.WaitForAnimationEndOnBacktoMenu;
        if (hasNextStep)
        {
            NextStep();
            state = PlayState;
        }
        else
            LevelFinished(isFastClicked);

        // The back button may have been pressed during the win.
        if (isLeaving)
            state = State.WaitForAnimationEndOnBacktoMenu;
    }

    public void NextStep() =>
        Errors.Guard(
            "GC111:",
            () =>
            {
                board.SetPlevelStep(++currentStep);
                BeginStep();
            }
        );

    /// <param name="isFastFinished">The player tapped during the win, which stands for the tap to continue.</param>
    public void LevelFinished(bool isFastFinished)
    {
        fastFinished = isFastFinished;
        state = isPreview ? State.LevelFinished_Preview : State.LevelFinished;
        Errors.Guard(
            "GC112:",
            () =>
            {
                lessons.End();
                HideUserStuck();
                if (!isPreview)
                    ReportFinish();
            }
        );
    }

    public void UnlockNextWorld(int nextWorldId) =>
        Errors.Guard(
            "GC239:",
            () =>
            {
                GameData.WorldProgress = nextWorldId;
                isNextWroldUnlocked = GameData.UnlockedWorlds < nextWorldId;
                if (isNextWroldUnlocked)
                    GameData.UnlockedWorlds = nextWorldId;
            }
        );

    public void EndLevel()
    {
        if (Enabled && !Errors.Guard("GC233:", GoOn))
            BackToMenu(isWorldChanging: false, isChapterChanging: false);
    }

    /// <summary>The rating panel's answer: 1 rate, 2 maybe later, 3 no thanks.</summary>
    public void SetRateRatio(int r) => Errors.Guard("GC237:", () => RatingAnswer.Take(Scene, r));

    /// <summary>
    /// In the step that solves the level, so that a game killed during the win keeps it. The reports, and the move
    /// into the next world, wait for the end of the win animation.
    /// </summary>
    private void StoreProgress()
    {
        var (world, level) = (currentWorldID, currentLevel.ID);
        int progress = Progress.GetProgressInWorld(world);
        finished = new(
            world,
            level,
            currentLevel.IsPLevel,
            progress == level,
            progress == LastLevel,
            mistakeMade,
            board.CorrectBlockCount
        );

        if (progress == level)
            Progress.SetProgress(world, level + 1);
        else if (progress > LastLevel && Progress.GetSecondProgressInWorld(world) == level)
        {
            isSecondTimeFinished = level >= LastLevel;
            Progress.SetSecondProgress(world, level + 1);
        }

        isNextWroldUnlocked = false;
        if (level != LastLevel)
            return;
        if (world == LastWorld)
            GameData.WorldProgress = LastWorld;
        else
            UnlockNextWorld(world + 1);
    }

    private void ReportFinish()
    {
        Run(reports.LevelFinishedDelay(finished));
        if (finished.Level == LastLevel && finished.World != LastWorld)
            EnterWorld(finished.World + 1);
    }

    private void StepContinue()
    {
        if (Animation.IsFading || !(fastFinished || Scene.Menu.IsAnyWhereExceptButtonsClicked()))
            return;
        fastFinished = false;
        if (board.IsAnimating || Animation.ClosedOpenMenu())
            return;
        if (!isPreview)
            CountDownToRating();
        loadFromMenu = false;
        EndLevel();
    }

    private void CountDownToRating()
    {
        bool endsChapter = finished is { IsPLevel: true } or { World: Lesson.World, Level: FirstChapterEnd };
        if (endsChapter && finished is not { World: WorldWithoutRating, Level: LastLevel })
            GameData.Rate_VIPVersion--;
        if (GameData.Rate_VIPVersion >= 1)
            Scene.Ads.ShowInterstitialAd_ZenMode(finished.IsPLevel);
    }

    private void GoOn()
    {
        isWorldFinished = currentLevel.ID == LastLevel;
        isChapterFinished = !isWorldFinished && currentLevel.IsPLevel;
        if (isPreview || isWorldFinished || isChapterFinished)
        {
            BackToMenu(isWorldFinished, isChapterFinished);
            return;
        }
        Animation.ChangeCamToToggle();
        currentLevel = FindLevel(currentLevel.ID + 1);
        Scene.Setup.Preferences.SetInt(LastLevelKey, currentLevel.ID);
        state = State.NewGameStarting;
    }
}

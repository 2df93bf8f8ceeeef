/*
 * Takes the player from a level back to the home screen. The back button merely sets a waiting
 * state; LeaveOnceStill then runs each step until menu, animations and board are at rest, and asks
 * BackToMenu for the fade. BackToMenu and its preview form share FadeHome, and the two final
 * methods share ShowHome, which hides the board, loads the world screens and clears the flags that
 * describe how the level ended.
 */
namespace Sonvale.Puzzle;

// From a level back to the home screen.
public sealed partial class InGameController
{
    /// <summary>
    /// LeaveOnceStill waits while this holds and tries again on the next step, whereas FadeHome
    /// drops the request.
    /// </summary>
    private bool MustStay => Animation.isTutorialReseting || Animation.IsFading || Scene.WinAnimations.winAnimGeneral;

    /// <summary>The menu's back button.</summary>
    public void OnclickBackToMenu() =>
        Errors.Guard(
            "GC241:",
            () =>
            {
                // Must come before the state changes below, which would hide that a level was
                // being played. A preview or a running win stores nothing here.
                if (state is State.InGame or State.InTutorial)
                    reports.StorePlayTime();
                if (Animation.blockCountTutorial)
                    Animation.HideBlockCountTutorial();
                state = State.WaitForAnimationEndOnBacktoMenu;
                Animation.CloseMenu();
            },
            show: true
        );

    /// <summary>
    /// A preview drops both arguments, as its transition takes the world alone.
    /// </summary>
    public void BackToMenu(bool isWorldChanging, bool isChapterChanging)
    {
        if (isPreview)
            BackToMenu_Preview();
        else
            FadeHome(
                "GC103:",
                () =>
                    Animation.ShowTransitionGametoWorld(
                        currentWorldID,
                        isWorldChanging,
                        isChapterChanging,
                        currentLevel.ID,
                        isNextWroldUnlocked
                    )
            );
    }

    public void BackToMenu_Preview() =>
        FadeHome("GC1915:", () => Animation.ShowTransitionGametoWorld_Preview(currentWorldID));

    public void DisableGameController() =>
        Errors.Guard(
            "GC1359:",
            () =>
            {
                // Switching off and going idle come first, so a failure in the clearing calls
                // below still leaves the controller stopped.
                Enabled = false;
                state = State.Idle;
                Screen.canvasHeader.IsActive = Screen.canvasTutorial.IsActive = Screen.ahsantObject.IsActive = false;
                lessons.Clear();
                Animation.ChangeCamToToggle();
                Animation.HideAllHintNotPlaced();
                Animation.HideAllHintWrong();
                board.Clear();
            }
        );

    /// <summary>The progress animation shows a first finish of a world; only a second one turns the carousel by itself.</summary>
    public void BacktoMenuFinal(
        int worldID,
        bool isWorldChanging,
        bool isChapterChanging,
        int currentLevel,
        bool unlockNextWorld
    ) => ShowHome("GC240:", () => Scene.Worlds.LoadWorldUIs(worldID, isSecondTimeFinished));

    public void BacktoMenuFinal_Preview(int worldID) =>
        ShowHome("GC1981:", () => Scene.Worlds.LoadWorldUIs(worldID, isWorldChanging: false));

    private void LeaveOnceStill()
    {
        // The state is unchanged on this return, so the next step asks again.
        if (Animation.isMenuOpen || MustStay || board.IsAnimating)
            return;
        // Win may have set one of these before the back button was pressed; leaving this way
        // reports neither a finished world nor a finished chapter.
        isChapterFinished = isWorldFinished = false;
        // Ends the waiting, or the next step would ask for the fade again.
        state = State.Idle;
        BackToMenu(isWorldChanging: false, isChapterChanging: false);
    }

    /// <summary>
    /// Runs its steps under one guard: if beginFade throws, the music does not change to that of
    /// the home screen.
    /// </summary>
    private void FadeHome(string site, Action beginFade) =>
        Errors.Guard(
            site,
            () =>
            {
                if (MustStay)
                    return;
                if (Animation.isMenuOpen)
                    Scene.Menu.OnToggleMenuClicked();
                Animation.HideHintSpecialOfferSmall();
                beginFade();
                Scene.BackgroundMusic.Transition_ZenToHome();
            }
        );

    /// <summary>
    /// The flags are cleared after the load because BacktoMenuFinal reads isSecondTimeFinished when
    /// loadHome runs; cleared earlier, the carousel would be told false. The clearing is outside
    /// the guard, so a failed load does not carry old flags into the next level.
    /// </summary>
    private void ShowHome(string site, Action loadHome)
    {
        board.gameObject.IsActive = false;
        Errors.Guard(site, loadHome);
        isSecondTimeFinished = isChapterFinished = isWorldFinished = isNextWroldUnlocked = false;
    }
}

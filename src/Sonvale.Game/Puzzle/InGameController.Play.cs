/*
 * Turns presses into placed and removed blocks, with the notes, vibration and win that follow.
 * StepPlay and StepTutorial find the pressed block and give it to Toggle, which calls Remove or
 * Place. Place counts the block off blockRemainCount and asks the board whether the step is won;
 * Win then stores progress if the step was the last, and starts the win animation. In a lesson a
 * wrong block is placed like any other and then taken back with the rest by ResetBlocks.
 */
using Sonvale.Audio;

namespace Sonvale.Puzzle;

// From a press to a placed block, its note and the win.
public sealed partial class InGameController
{
    private readonly Praises praises = new();
    /// <summary>
    /// The block placed last in this step. It is null at the start of a step and after a reset,
    /// when there is nothing to fade.
    /// </summary>
    private Block? lastClickedBlock;
    /// <summary>
    /// This and isMusicResetState last for one note: BeginStep or ResetBlocks sets them and the
    /// next placed block clears both. If both are set, the start wins.
    /// </summary>
    private bool isMusicStartState;
    private bool isMusicResetState;
    private bool mistakeMade;

    /// <summary>
    /// An ordinary level has a single step. A P level with 3 entries in StepsMirrorCount is on its
    /// last step when currentStep is 3.
    /// </summary>
    private bool IsLastStep => !currentLevel.IsPLevel || currentStep == currentLevel.StepsMirrorCount.Count;
    private bool IsBoardCovered => Input.IsOverInterface || Animation.panelIsOpen || Animation.messageBoxIsOpen;

    /// <summary>Takes back every block of this step: at the menu's button, or after a wrong block in a lesson.</summary>
    public void OnclickResetBlocks(bool isClickedFromMenu)
    {
        // The menu's reset works in free play alone, so it cannot disturb a lesson or a win. The
        // call from Place passes false and gets through during a lesson.
        if (!isClickedFromMenu || IsInFreePlay)
            Errors.Guard("GC104:", () => ResetBlocks(isClickedFromMenu), show: true);
    }

    private void StepPlay()
    {
        reports.CountPlayTime(Time.Delta);
        speedSkills.Advance(Time.Delta);
        if (stuckWatch.Advance(Time.Delta))
            HideUserStuck();

        // The order matters: PressGoesToMenu may close the menu and uses up the press, so a press
        // meant for the menu never reaches a block beneath it.
        if (Input.WasPressed && !Animation.hintTutorialAnim && !PressGoesToMenu() && PressedBlock() is { } block)
        {
            stuckWatch.CountTry();
            Toggle(block);
        }
        // The state is read again because the press above may have won the step and ended play.
        if (IsInFreePlay && stuckWatch.TakeStuck())
            HelpStuckPlayer();
    }

    private void StepTutorial()
    {
        reports.CountPlayTime(Time.Delta);
        if (!Input.WasPressed || PressGoesToMenu())
            return;
        // The first press takes the block count explanation away and does not touch the board.
        if (Animation.blockCountTutorial)
            Animation.HideBlockCountTutorial();
        else if (!Animation.isTutorialReseting && PressedBlock() is { } block)
            Toggle(block);
    }

    /// <summary>An open menu takes every press, and closes at one that misses its buttons.</summary>
    private bool PressGoesToMenu()
    {
        if (!Animation.isMenuOpen)
            return false;
        if (Scene.Menu.IsAnyWhereExceptButtonsClicked())
            Animation.CloseMenu();
        return true;
    }

    /// <summary>
    /// Gives null when the press misses the board or something lies over it, and callers then do
    /// nothing.
    /// </summary>
    private Block? PressedBlock()
    {
        var point = Scene.Cameras.Board.ScreenToWorld(Input.Position);
        return board.HasBoardClicked(point) && !IsBoardCovered ? board.GetClickedBlock(point) : null;
    }

    private void Toggle(Block block)
    {
        // A press on a fixed block, or on one still in motion, is ignored and changes no count.
        if (block.IsFixedBlock || block.isAnimating)
            return;
        // Removal is tested before the count, so a player with 0 blocks left can still take one
        // back and place it elsewhere.
        if (block.UserActionState)
            Remove(block);
        else if (blockRemainCount > 0)
            Place(block);
        else
        {
            lessons.ShowNoMoves();
            Animation.ShowBlockCountAnim();
        }
    }

    private void Remove(Block block)
    {
        Vibrate(isWarning: false);
        Scene.Music.PlayMusic(
            currentWorldID,
            MusicState.During,
            _isPlaced: false,
            currentLevel.IsPLevel,
            0,
            _isLastStep: false
        );
        speedSkills.Interrupt();
        if (block.IsWrongHint)
            Animation.HideHintWrong(block);
        // The hint mark sits on another block than the one removed, and is hidden along with this
        // one.
        if (block.CorrectHintRelatedBlock is { } hinted)
            Animation.HideHintNotPlaced(hinted);
        block.UserActionState = false;
        Screen.Counter.Refresh(++blockRemainCount);
        lessons.HideNoMoves();
    }

    private void Place(Block block)
    {
        bool isLesson = state == State.InTutorial;
        // A refused block is still placed and counted below; the reset then undoes it. With 4
        // blocks to place, one correct and one wrong bring the count to 2, and the reset puts it
        // back to 4.
        bool isRefused = isLesson && !block.IsCorrectBlock;
        Vibrate(isWarning: isRefused);
        PlayNextNote();
        if (!isLesson)
            Judge(block);
        if (block.IsCorrectHint)
            Animation.HideHintNotPlaced(block);
        block.UserActionState = true;
        // Must run before the field is overwritten, since it speaks to the previously placed
        // block.
        lastClickedBlock?.bs?.FadeFaster();
        lastClickedBlock = block;
        Screen.Counter.Refresh(--blockRemainCount);

        if (isRefused)
            OnclickResetBlocks(isClickedFromMenu: false);
        else if (board.IsWin())
            Win(isLesson);
    }

    /// <summary>
    /// Not called in lessons, so a wrong block there does not count as a mistake. Elsewhere
    /// mistakeMade stays set until the next level is set up, even if the block is removed, and
    /// StoreProgress copies it into the finished level.
    /// </summary>
    private void Judge(Block block)
    {
        if (block.IsCorrectBlock)
        {
            stuckWatch.NoteProgress();
            speedSkills.CountCorrectBlock();
            return;
        }
        speedSkills.Interrupt();
        mistakeMade = true;
    }

    private void PlayNextNote()
    {
        var musicState =
            isMusicStartState ? MusicState.Start
            : isMusicResetState ? MusicState.Reset
            : MusicState.During;
        // The block count goes along with the first note of a P level's step; every other note
        // passes 0.
        bool opensStep = isMusicStartState && currentLevel.IsPLevel;
        isMusicStartState = isMusicResetState = false;
        Scene.Music.PlayMusic(
            currentWorldID,
            musicState,
            _isPlaced: true,
            currentLevel.IsPLevel,
            opensStep ? board.CountCorrectBlocks() : 0,
            opensStep && IsLastStep
        );
    }

    private void Vibrate(bool isWarning)
    {
        if (isWarning)
            Scene.Haptics.Vibrate_Warning();
        else
            Scene.Haptics.Vibrate_LightImpact();
    }

    private void Win(bool isLesson)
    {
        bool isP = currentLevel.IsPLevel;
        if (IsLastStep && !isLesson && !lessons.HasIntroTutorialText())
            Errors.Guard("GC1014:", () => Animation.ShowAhsant(praises.Next()));
        if (IsLastStep && !isPreview)
            Errors.Guard("GC112:", StoreProgress);
        Scene.Music.PlayMusic(currentWorldID, MusicState.Win, _isPlaced: true, isP, 0, isP && IsLastStep);
        if (isP && IsLastStep)
        {
            Animation.ChangeToggleToCam();
            // The last level of a world counts as the end of the world and not also of a chapter,
            // so exactly one of the two flags is set.
            isWorldFinished = currentLevel.ID == LastLevel;
            isChapterFinished = !isWorldFinished;
        }
        Animation.WinAnimationStart(hasNext: !IsLastStep, isP);
        if (IsLastStep)
            return;

        // The same level goes on with its next step, so the effects of this one are taken off its
        // blocks.
        foreach (var block in board.BlockList)
            block.RemoveEffect();
        HideUserStuck();
        lessons.ShowStepWon();
    }

    private void ResetBlocks(bool isClickedFromMenu)
    {
        lastClickedBlock = null;
        // The filter is lazy and tests each block just before its turn, so clearing the flag
        // inside the loop skips none.
        foreach (var block in board.BlockList.Where(block => block.UserActionState))
        {
            block.InResetTutorial = !isClickedFromMenu;
            block.UserActionState = false;
        }
        Animation.HideAllHintWrong();
        Animation.HideAllHintNotPlaced();
        // Counted afresh from the board instead of adding up the removed blocks; the field and the
        // counter get the same number.
        Screen.Counter.Refresh(blockRemainCount = board.CountCorrectBlocks());
        isMusicResetState = true;

        if (isClickedFromMenu)
        {
            Screen.txtTutorial.Text = "";
            Animation.CloseMenu();
        }
        else
        {
            lessons.ShowTryAgain();
            Animation.ResetBoardTutorialAnimation();
        }
    }
}

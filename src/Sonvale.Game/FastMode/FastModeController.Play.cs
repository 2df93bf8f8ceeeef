/*
 * Plays a round step by step while its state is GameRunning. StepRound uses up time, handles a
 * press, lets won time flow in and shows a changed combo. A correct tap collects items and scores;
 * once the board is won, LoadPuzzle holds back the steps, and the clocks with them, until
 * NextPuzzle calls LoadNewPuzzle. Scores and Timers belong to the current Round and are replaced
 * with it, while highScore and currentPuzzle are kept by the controller.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;
using static Sonvale.FastMode.FastMode_InGame_State;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.FastMode;

// A running round: time, taps, combos, level-ups and the next puzzle.
public sealed partial class FastModeController
{
    private const float WrongBlockSeconds = 0.5f;
    private const float PuzzleChangeSeconds = 0.15f;

    private Level? currentPuzzle;
    /// <summary>
    /// Read from the stored best at the countdown; taps only compare with it, and SaveHighScore
    /// raises it at game over.
    /// </summary>
    private float highScore;
    private string[]? levelTexts;

    private Delay NextPuzzle => field ??= new(this, LoadNewPuzzle);
    private ScoreManager Scores => Round.scoreManager;
    private TimerController Timers => Round.timerController;

    private void StepRound()
    {
        // The static lambda gets this as an argument, so no closure is allocated at every step.
        Errors.Guard("FC777:", this, static self => self.ConsumeTime());
        // Tested before the press and before added time: a tap in the step where time runs out
        // does not count, and time still waiting to flow in cannot save the round.
        if (Timers.IsGameTimerFinished())
        {
            OnGameOverStarted();
            return;
        }
        if (Input.WasPressed && !Animation.messageBoxIsOpen && !Animation.panelIsOpen)
            Tap(Scene.Cameras.Board.ScreenToWorld(Input.Position));
        if (Round.AddedTime.IsFlowing)
            Timers.AddTimeToGameTimer(Round.AddedTime.Take(Time.Delta));
        display.ShowTimeArt(Round);
        // Compared at each step and not only after a correct tap, so a change is noticed whatever
        // caused it, such as the ResetCombo of a wrong one.
        if (Scores.GetComboType() is var combo && combo != Round.lastComboType)
            OnNewCombo(combo);
    }

    private void ConsumeTime()
    {
        Errors.Guard("TM137:", this, static self => self.Timers.ConsumeTimers(self.Time.Delta));
        Items.RemoveExpired(Round);
    }

    private void Tap(Vector2 point)
    {
        // The pattern also turns away null. A tapped block has UserActionState set, so it cannot
        // score twice.
        if (
            !board.HasBoardClicked(point)
            || board.GetClickedBlock(point)
                is not { IsFixedBlock: false, UserActionState: false, isAnimating: false } block
        )
            return;
        if (block.IsCorrectBlock)
            OnCorrectBlock(block);
        else
            OnWrongBlock(block);
    }

    // The block looks and counts by the combo before the tap, but scores by the combo that includes it.
    private void OnCorrectBlock(Block userBlock)
    {
        var combo = Scores.GetComboType();
        Round.CountCorrectTap(combo);
        userBlock.fastComboLevel = (int)combo + 1;
        Scene.Haptics.Vibrate_LightImpact();
        Scene.Sfx.PlaySFX(SFX.FastModeCorrectBlock, 1);
        userBlock.UserActionState = true;
        // Guarded apart from the scoring, so that trouble with items does not cost the player the
        // tap's score.
        Errors.Guard("FC601:", (self: this, userBlock), static tap => tap.self.CollectItems(tap.userBlock));
        Errors.Guard("FC658:", this, static self => self.ScoreTap());
    }

    private void OnWrongBlock(Block block)
    {
        Scene.Haptics.Vibrate_Warning();
        Scene.Sfx.PlaySFX(SFX.FastModeWrongBlock, 1);
        block.UserActionState = true;
        Scores.ResetCombo();
        // By then the block may stand on the next level.
        int deals = block.Deals;
        After(
            WrongBlockSeconds,
            () =>
            {
                // If the tap came at Deals 3 and the block now has 4, its state belongs to a new
                // puzzle and is left alone.
                if (block.Deals == deals)
                    block.UserActionState = false;
            }
        );
    }

    private void CollectItems(Block block)
    {
        // Each find adds its own share and plays its own sound: two finds add ItemExtraTimeValue
        // twice.
        for (int finds = Items.Collect(Round, block); finds > 0; finds--)
            AddTimeWithAnimation(Round.Tuning.ItemExtraTimeValue);
    }

    private void ScoreTap()
    {
        // Has to come before CalculateScore, so that the combo it scores by includes this tap.
        Timers.AddBlockTimer();
        int before = Scores.GetScore();
        Scores.CalculateScore();
        display.AddScoreWithAnimation(before, Scores.GetScore(), Scores.ShareOfLevel());
        if (Scores.score > highScore)
            display.Event_NewHighScore();
        if (Scores.CheckLevelUp())
            Errors.Guard("FC713:", this, static self => self.OnLevelUpStarted());
        // Replaces the LevelUp state that may have been set just above, so a level-up does not
        // halt play. The next puzzle is picked later and so already by the new level.
        FastMode_InGame_State = board.IsWin() ? LoadPuzzle : GameRunning;
        if (FastMode_InGame_State == LoadPuzzle)
            NextPuzzle.Start(PuzzleChangeSeconds);
    }

    private void OnLevelUpStarted()
    {
        FastMode_InGame_State = LevelUp;
        ShowLevel();
        Animation.FastLevelUp();
        AddTimeWithAnimation(Round.Tuning.LevelUpExtraTime);
    }

    private void OnNewCombo(ComboType comboType)
    {
        // Remembered so that StepRound reports a change once and not at every step.
        Round.lastComboType = comboType;
        Screen.fastModeCombo.ChangeCombo(comboType);
        Screen.Header.ShowCombo(comboType, Scores.CalculateComboALPHA());
        Scene.BackgroundMusic.PlayComboSound(comboType);
    }

    private void AddTimeWithAnimation(float timeAmount)
    {
        Scene.Sfx.PlaySFX(SFX.AddedTime, 1);
        // Nothing reaches the clock here: StepRound moves it over bit by bit, so time won with a
        // puzzle's last tap waits until play goes on.
        Round.AddedTime.Add(timeAmount);
    }

    private void ShowLevel() => display.ShowLevel(LevelText(Scores.currentLevelNumber));

    /// <summary>
    /// The levels' texts are written and laid out once, as the first round starts, so that a level-up in play makes
    /// neither; one past the last of them is written as it comes.
    /// </summary>
    private string LevelText(int level)
    {
        if (levelTexts is null)
        {
            levelTexts = [.. Enumerable.Range(1, ScoreManager.MAX_LEVEL).Select(WriteLevel)];
            Screen.Header.levelText.LayOutAhead(levelTexts);
        }
        // Level 1 lies at index 0; the lower bound keeps a level of 0 from reading index -1.
        return level >= 1 && level <= levelTexts.Length ? levelTexts[level - 1] : WriteLevel(level);
    }

    private string WriteLevel(int level) => Scene.Texts.WithNumber("KEY_FAST_LEVEL", Scene.Texts.Number(level));

    private void LoadNewPuzzle()
    {
        // When no new puzzle can be had, the last one is played again.
        Errors.Guard(
            "FC987:",
            this,
            static self =>
                self.currentPuzzle = self.Deck.GetPuzzleFromLevelBank(
                    self.Deck.PickBank(self.Scores.currentLevelNumber)
                )
        );
        // Old items go before the board changes, and new ones are placed only once the new puzzle
        // is on it.
        Items.Clear();
        if (currentPuzzle is not null)
            board.SetNewLevel(currentPuzzle, FastScreen.BoardLook);
        // Also set while the countdown is on, where it has no effect until the outer state is
        // InGame.
        FastMode_InGame_State = GameRunning;
        Items.PlaceItemsOnboard(Round);
    }
}

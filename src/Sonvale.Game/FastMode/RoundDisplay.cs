/*
 * Writes a round's state into the widgets of RoundHeader and keeps only the animation of the
 * score. AddScoreWithAnimation stores the start and end values, then CountUp, called repeatedly
 * with the seconds passed, moves the score, its scale and the level bar between them. The progress
 * in countedUp runs from 0 to 1, and at 1 CountUp does nothing until the next score comes.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;

namespace Sonvale.FastMode;

/// <summary>Shows a round's score, level and time, and counts the score up after each tap.</summary>
public sealed class RoundDisplay(RoundHeader header)
{
    private const float AddScoreAnimMaxTime = 0.15f;

    private (int From, int To) score;
    private (float From, float To) fill;
    private float countedUp = 1;

    public void Clear(string scoreText)
    {
        // Ends a running count, which would otherwise write its score over the cleared text at the
        // next CountUp.
        countedUp = 1;
        header.scoreText.Text = scoreText;
        header.scoreText.Color = Color.White;
        header.crown.IsActive = false;
        header.TimeDisc.Show(shareLeft: 1);
        header.levelProgressImage.FillAmount = 0;
    }

    public void ShowLevel(string text)
    {
        header.levelText.Text = text;
        header.levelProgressImage.FillAmount = 0;
    }

    public void ShowTimeArt(Round round)
    {
        var (timers, tuning) = (round.timerController, round.Tuning);
        // The floor of 1 prevents a division by zero when GameSeconds is 0. With 15 of 60 seconds
        // left the share is 0.25.
        float shareLeft = timers.GetGameTimerLeft() / Math.Max(1, tuning.GameSeconds);
        header.TimeDisc.Show(
            shareLeft,
            timers.IsGameTimerRunningOut(tuning.RunningOutOfTimeValue),
            round.AddedTime.IsFlowing
        );
    }

    public void Event_NewHighScore()
    {
        header.crown.IsActive = true;
        header.scoreText.Color = Theme.Accent;
    }

    public void AddScoreWithAnimation(int firstScore, int secondScore, float shareOfLevel)
    {
        score = (firstScore, secondScore);
        // Starts from what the bar shows now, so a tap during a running count doesn't make it
        // jump. The target may exceed 1: halfway from 0.9 to 1.2 is 1.05, which CountUp shows as
        // 0.05.
        fill = (header.levelProgressImage.FillAmount, shareOfLevel);
        countedUp = 0;
    }

    public void CountUp(float seconds)
    {
        if (countedUp >= 1)
            return;
        // A step of 0.03 s adds 0.2. The cap at 1 makes the last step land on the exact score and
        // bring the scale back to 1.
        countedUp = MathF.Min(1, countedUp + seconds / AddScoreAnimMaxTime);
        header.scoreText.ShowCount(
            (int)float.Lerp(score.From, score.To, countedUp),
            LocalizationManager.instance?.Language.Zero ?? '0'
        );
        header.scoreText.UniformScale = 1 + 0.1f * (1 - countedUp);

        // A bar that passes the end of a level goes on from the start.
        header.levelProgressImage.FillAmount = float.Lerp(fill.From, fill.To, countedUp) % 1;
    }
}

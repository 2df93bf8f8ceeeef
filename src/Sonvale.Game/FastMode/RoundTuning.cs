/*
 * Carries the settings of one round to the timers, the score and the time items. FromStore copies
 * the numbers out of GameData into a new object, so a later change in the store doesn't reach a
 * round that has already begun. The power-up flag changes only the value and the probability of
 * the time items.
 */
using Sonvale.State;

namespace Sonvale.FastMode;

/// <summary>The numbers by which one round is played. Times are in seconds.</summary>
public sealed class RoundTuning
{
    public int GameSeconds { get; set; }
    public float LevelUpExtraTime { get; set; }
    public float ReviveAddTimeAmount { get; set; }
    public float ItemExtraTimeValue { get; set; }

    /// <summary>Per cent, for each given block.</summary>
    public int ItemTimeProbability { get; set; }

    /// <summary>
    /// FromStore doesn't set this, so it stays at 3 unless the caller changes it.
    /// </summary>
    public int RunningOutOfTimeValue { get; set; } = 3;
    public int HasRevive { get; set; }

    public float BlockScoreEach { get; set; }
    /// <summary>
    /// Level n ends at LevelUpAlpha * n^LevelUpPow * 100 points. With an alpha of 2 and a power of
    /// 1.5, level 4 ends at 2 * 8 * 100 = 1600.
    /// </summary>
    public float LevelUpAlpha { get; set; }
    public float LevelUpPow { get; set; }

    // A combo starts when COUNT taps fall within TIME, lasts while ADVANTEGA fewer do, and multiplies the points by ALPHA.
    public int Combo1LastBlocksCount { get; set; }
    /// <summary>
    /// Keep combo times at 10 or below: TimerController stops ageing a tap once it reaches 10
    /// seconds, so a longer window might never run out.
    /// </summary>
    public float Combo1Time { get; set; }
    public float Combo1Alpha { get; set; }
    /// <summary>
    /// Must stay below the combo's block count. With a count of 5 and an advantage of 2, the combo
    /// lasts while the last 3 taps are recent enough; at a difference of 0 or less the check fails
    /// and the combo can't start.
    /// </summary>
    public int Combo1Advantage { get; set; }
    public int Combo2LastBlocksCount { get; set; }
    public float Combo2Time { get; set; }
    public float Combo2Alpha { get; set; }
    public int Combo2Advantage { get; set; }

    public static RoundTuning FromStore(bool isPowerUp) =>
        new()
        {
            GameSeconds = GameData.RM_fm_GameTimerValue,
            BlockScoreEach = GameData.RM_fm_EachBlockScore,
            LevelUpExtraTime = GameData.RM_fm_LevelUpExtraTime,
            Combo1Time = GameData.RM_fm_Combo1Time,
            Combo1Alpha = GameData.RM_fm_Combo1Alpha,
            Combo1LastBlocksCount = GameData.RM_fm_Combo1BlockCount,
            Combo1Advantage = GameData.RM_fm_Combo1Advantega,
            Combo2Time = GameData.RM_fm_Combo2Time,
            Combo2Alpha = GameData.RM_fm_Combo2Alpha,
            Combo2LastBlocksCount = GameData.RM_fm_Combo2BlockCount,
            Combo2Advantage = GameData.RM_fm_Combo2Advantega,
            LevelUpAlpha = GameData.RM_fm_LevelUpAlpha,
            LevelUpPow = GameData.RM_fm_LevelUpPow,
            ReviveAddTimeAmount = GameData.RM_fm_ReviveTime,
            ItemExtraTimeValue = isPowerUp
                ? GameData.RM_fm_PowerUpItemExtraTimeValue
                : GameData.RM_fm_NoPowerUpItemExtraTimeValue,
            ItemTimeProbability = isPowerUp
                ? GameData.RM_fm_PowerUpItemTimeProbability
                : GameData.RM_fm_NoPowerUpItemTimeProbability,
        };
}

using Sonvale.State;

namespace Sonvale.FastMode;

/// <summary>The numbers by which one round is played. Times are in seconds.</summary>
public sealed class RoundTuning
{
    public int gameTimerValue { get; set; }
    public float levelUpExtraTime { get; set; }
    public float reviveAddTimeAmount { get; set; }
    public float itemExtraTimeValue { get; set; }

    /// <summary>Per cent, for each given block.</summary>
    public int itemTimeProbability { get; set; }

    public int runningOutOfTimeValue { get; set; } = 3;
    public int hasRevive { get; set; }

    public float BLOCK_SCORE_EACH { get; set; }
    public float LEVELUP_ALPHA { get; set; }
    public float LEVELUP_POW { get; set; }

    // A combo starts when COUNT taps fall within TIME, lasts while ADVANTEGA fewer do, and multiplies the points by ALPHA.
    public int COMBO_1_LAST_BLOCKS_COUNT { get; set; }
    public float COMBO_1_TIME { get; set; }
    public float COMBO_1_ALPHA { get; set; }
    public int COMBO_1_ADVANTEGA { get; set; }
    public int COMBO_2_LAST_BLOCKS_COUNT { get; set; }
    public float COMBO_2_TIME { get; set; }
    public float COMBO_2_ALPHA { get; set; }
    public int COMBO_2_ADVANTEGA { get; set; }

    public static RoundTuning FromStore(bool isPowerUp) =>
        new()
        {
            gameTimerValue = GameData.RM_fm_GameTimerValue,
            BLOCK_SCORE_EACH = GameData.RM_fm_EachBlockScore,
            levelUpExtraTime = GameData.RM_fm_LevelUpExtraTime,
            COMBO_1_TIME = GameData.RM_fm_Combo1Time,
            COMBO_1_ALPHA = GameData.RM_fm_Combo1Alpha,
            COMBO_1_LAST_BLOCKS_COUNT = GameData.RM_fm_Combo1BlockCount,
            COMBO_1_ADVANTEGA = GameData.RM_fm_Combo1Advantega,
            COMBO_2_TIME = GameData.RM_fm_Combo2Time,
            COMBO_2_ALPHA = GameData.RM_fm_Combo2Alpha,
            COMBO_2_LAST_BLOCKS_COUNT = GameData.RM_fm_Combo2BlockCount,
            COMBO_2_ADVANTEGA = GameData.RM_fm_Combo2Advantega,
            LEVELUP_ALPHA = GameData.RM_fm_LevelUpAlpha,
            LEVELUP_POW = GameData.RM_fm_LevelUpPow,
            reviveAddTimeAmount = GameData.RM_fm_ReviveTime,
            itemExtraTimeValue = isPowerUp
                ? GameData.RM_fm_PowerUpItemExtraTimeValue
                : GameData.RM_fm_NoPowerUpItemExtraTimeValue,
            itemTimeProbability = isPowerUp
                ? GameData.RM_fm_PowerUpItemTimeProbability
                : GameData.RM_fm_NoPowerUpItemTimeProbability,
        };
}

namespace Sonvale.FastMode;

/// <summary>One round's score, its combo and its level.</summary>
public sealed class ScoreManager(RoundTuning tuning, TimerController timers)
{
    public const int MAX_LEVEL = 30;

    private bool combo_1_On;
    private bool combo_2_On;

    public enum ComboType
    {
        NoCombo,
        Combo1,
        Combo2,
    }

    public int currentLevelNumber { get; private set; } = 1;
    public float score { get; private set; }

    public int GetScore() => (int)Math.Round(score);

    public void CalculateScore() => score += CalculateComboALPHA() * tuning.BLOCK_SCORE_EACH;

    public float CalculateComboALPHA() =>
        GetComboType() switch
        {
            ComboType.Combo2 => tuning.COMBO_2_ALPHA,
            ComboType.Combo1 => tuning.COMBO_1_ALPHA,
            _ => 1,
        };

    /// <summary>Starts, keeps or ends a combo by the taps so far. The end of a combo forgets them, so the next needs a fresh run.</summary>
    public ComboType GetComboType()
    {
        bool keeps2 = timers.CheckLastBlocksTime(
            tuning.COMBO_2_LAST_BLOCKS_COUNT - tuning.COMBO_2_ADVANTEGA,
            tuning.COMBO_2_TIME
        );
        if (keeps2 && (combo_2_On || timers.CheckLastBlocksTime(tuning.COMBO_2_LAST_BLOCKS_COUNT, tuning.COMBO_2_TIME)))
        {
            combo_2_On = true;
            return ComboType.Combo2;
        }

        bool keeps1 = timers.CheckLastBlocksTime(
            tuning.COMBO_1_LAST_BLOCKS_COUNT - tuning.COMBO_1_ADVANTEGA,
            tuning.COMBO_1_TIME
        );
        if (
            !combo_2_On
            && keeps1
            && (combo_1_On || timers.CheckLastBlocksTime(tuning.COMBO_1_LAST_BLOCKS_COUNT, tuning.COMBO_1_TIME))
        )
        {
            combo_1_On = true;
            return ComboType.Combo1;
        }

        if (keeps2 || combo_2_On || combo_1_On)
            ResetCombo();
        return ComboType.NoCombo;
    }

    public void ResetCombo()
    {
        combo_1_On = combo_2_On = false;
        timers.RemoveComboTimers();
    }

    /// <summary>The score at which a level ends.</summary>
    public float GetLevelUpScore(int levelNumber) =>
        levelNumber < 1 ? 0 : tuning.LEVELUP_ALPHA * ((float)Math.Pow(levelNumber, tuning.LEVELUP_POW) * 100);

    /// <summary>How far through the current level the score is; 1 or more when a level-up is due.</summary>
    public float ShareOfLevel()
    {
        float lower = GetLevelUpScore(currentLevelNumber - 1);
        float span = GetLevelUpScore(currentLevelNumber) - lower;
        return span > 0 ? (GetScore() - lower) / span : 0;
    }

    public bool CheckLevelUp()
    {
        if (score < GetLevelUpScore(currentLevelNumber))
            return false;
        currentLevelNumber++;
        return true;
    }

    public int CalculateLevelHighScore(float hs) =>
        Enumerable.Range(1, MAX_LEVEL).FirstOrDefault(level => GetLevelUpScore(level) >= hs, MAX_LEVEL);
}

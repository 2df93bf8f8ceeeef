namespace Sonvale.FastMode;

/// <summary>One round's score, its combo and its level.</summary>
public sealed partial class ScoreManager(RoundTuning tuning, TimerController timers)
{
    public const int MAX_LEVEL = 30;

    private bool isCombo1On;
    private bool isCombo2On;

    public enum ComboType
    {
        NoCombo,
        Combo1,
        Combo2,
    }

    public int GetScore() => (int)Math.Round(score);

    public void CalculateScore() => score += CalculateComboALPHA() * tuning.BlockScoreEach;

    public float CalculateComboALPHA() =>
        GetComboType() switch
        {
            ComboType.Combo2 => tuning.Combo2Alpha,
            ComboType.Combo1 => tuning.Combo1Alpha,
            _ => 1,
        };

    /// <summary>Starts, keeps or ends a combo by the taps so far. The end of a combo forgets them, so the next needs a fresh run.</summary>
    public ComboType GetComboType()
    {
        bool keeps2 = timers.CheckLastBlocksTime(
            tuning.Combo2LastBlocksCount - tuning.Combo2Advantage,
            tuning.Combo2Time
        );
        if (keeps2 && (isCombo2On || timers.CheckLastBlocksTime(tuning.Combo2LastBlocksCount, tuning.Combo2Time)))
        {
            isCombo2On = true;
            return ComboType.Combo2;
        }

        bool keeps1 = timers.CheckLastBlocksTime(
            tuning.Combo1LastBlocksCount - tuning.Combo1Advantage,
            tuning.Combo1Time
        );
        if (
            !isCombo2On
            && keeps1
            && (isCombo1On || timers.CheckLastBlocksTime(tuning.Combo1LastBlocksCount, tuning.Combo1Time))
        )
        {
            isCombo1On = true;
            return ComboType.Combo1;
        }

        if (keeps2 || isCombo2On || isCombo1On)
            ResetCombo();
        return ComboType.NoCombo;
    }

    public void ResetCombo()
    {
        isCombo1On = isCombo2On = false;
        timers.RemoveComboTimers();
    }

    /// <summary>The score at which a level ends.</summary>
    public float GetLevelUpScore(int levelNumber) =>
        levelNumber < 1 ? 0 : tuning.LevelUpAlpha * ((float)Math.Pow(levelNumber, tuning.LevelUpPow) * 100);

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

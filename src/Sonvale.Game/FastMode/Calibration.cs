using System.Globalization;
using Sonvale.Engine.UI;
using Sonvale.State;

namespace Sonvale.FastMode;

/// <summary>One number that a designer can type into the calibration panel. The text is kept between runs.</summary>
public sealed record Calibration(
    string Name,
    bool IsWhole,
    Func<RoundTuning, float> Read,
    Action<RoundTuning, float> Write
)
{
    public static IReadOnlyList<Calibration> All { get; } =
    [
        new("GameTimerValue", true, t => t.gameTimerValue, (t, v) => t.gameTimerValue = (int)v),
        new("RunningOutOfTimeValue", true, t => t.runningOutOfTimeValue, (t, v) => t.runningOutOfTimeValue = (int)v),
        new("EachBlockScore", true, t => t.BLOCK_SCORE_EACH, (t, v) => t.BLOCK_SCORE_EACH = v),
        new("LevelUpExtraTime", true, t => t.levelUpExtraTime, (t, v) => t.levelUpExtraTime = v),
        new("HasRevive", true, t => t.hasRevive, (t, v) => t.hasRevive = (int)v),
        new("ReviveAddTimeAmount", false, t => t.reviveAddTimeAmount, (t, v) => t.reviveAddTimeAmount = v),
        new("Combo1Alpha", false, t => t.COMBO_1_ALPHA, (t, v) => t.COMBO_1_ALPHA = v),
        new("Combo1BlockCount", true, t => t.COMBO_1_LAST_BLOCKS_COUNT, (t, v) => t.COMBO_1_LAST_BLOCKS_COUNT = (int)v),
        new("Combo1Time", false, t => t.COMBO_1_TIME, (t, v) => t.COMBO_1_TIME = v),
        new("Combo1Advantega", true, t => t.COMBO_1_ADVANTEGA, (t, v) => t.COMBO_1_ADVANTEGA = (int)v),
        new("Combo2Alpha", false, t => t.COMBO_2_ALPHA, (t, v) => t.COMBO_2_ALPHA = v),
        new("Combo2BlockCount", true, t => t.COMBO_2_LAST_BLOCKS_COUNT, (t, v) => t.COMBO_2_LAST_BLOCKS_COUNT = (int)v),
        new("Combo2Advantega", true, t => t.COMBO_2_ADVANTEGA, (t, v) => t.COMBO_2_ADVANTEGA = (int)v),
        new("Combo2Time", false, t => t.COMBO_2_TIME, (t, v) => t.COMBO_2_TIME = v),
        new("LevelUpAlpha", false, t => t.LEVELUP_ALPHA, (t, v) => t.LEVELUP_ALPHA = v),
        new("LevelUpPow", false, t => t.LEVELUP_POW, (t, v) => t.LEVELUP_POW = v),
        new("ITEM_EXTRA_TIME_VALUE", false, t => t.itemExtraTimeValue, (t, v) => t.itemExtraTimeValue = v),
        new("ITEM_TIME_PROBABILITY", true, t => t.itemTimeProbability, (t, v) => t.itemTimeProbability = (int)v),
    ];

    private string Key => "cal_fastmode_" + Name;

    public static void Fill(IReadOnlyDictionary<Calibration, InputField> fields, RoundTuning current)
    {
        foreach (var entry in All)
            fields[entry].Text = GameData.Preferences.GetString(
                entry.Key,
                entry.Read(current).ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Stores every text, then throws at the first that is no number of its kind.</summary>
    public static void Apply(IReadOnlyDictionary<Calibration, InputField> fields, RoundTuning tuning)
    {
        foreach (var entry in All)
            GameData.Preferences.SetString(entry.Key, fields[entry].Text);
        foreach (var entry in All)
            entry.Write(tuning, entry.Parse(fields[entry].Text));
    }

    private float Parse(string text)
    {
        float value = float.Parse(
            text,
            IsWhole ? NumberStyles.Integer : NumberStyles.Float,
            CultureInfo.InvariantCulture
        );
        return float.IsFinite(value) ? value : throw new FormatException($"{Name} is not finite.");
    }
}

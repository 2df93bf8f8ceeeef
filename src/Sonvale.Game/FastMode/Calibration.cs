/*
 * Ties each tunable number of a round to a text field and to a stored preference. Fill puts the
 * stored texts, or the current values, into the fields; Apply stores what was typed and then
 * writes the parsed numbers into the tuning. Both walk All and use its entries as keys, so the
 * dictionary must hold a field for each entry, as CalibrationPanel's does.
 */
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
    /// <summary>
    /// Each name is both the label on the panel and part of the preference key, so a changed
    /// spelling loses the stored text. The casts to int drop no fraction, because those entries are
    /// marked whole and Parse refuses one.
    /// </summary>
    public static IReadOnlyList<Calibration> All { get; } =
    [
        new("GameTimerValue", true, t => t.GameSeconds, (t, v) => t.GameSeconds = (int)v),
        new("RunningOutOfTimeValue", true, t => t.RunningOutOfTimeValue, (t, v) => t.RunningOutOfTimeValue = (int)v),
        new("EachBlockScore", true, t => t.BlockScoreEach, (t, v) => t.BlockScoreEach = v),
        new("LevelUpExtraTime", true, t => t.LevelUpExtraTime, (t, v) => t.LevelUpExtraTime = v),
        new("HasRevive", true, t => t.HasRevive, (t, v) => t.HasRevive = (int)v),
        new("ReviveAddTimeAmount", false, t => t.ReviveAddTimeAmount, (t, v) => t.ReviveAddTimeAmount = v),
        new("Combo1Alpha", false, t => t.Combo1Alpha, (t, v) => t.Combo1Alpha = v),
        new("Combo1BlockCount", true, t => t.Combo1LastBlocksCount, (t, v) => t.Combo1LastBlocksCount = (int)v),
        new("Combo1Time", false, t => t.Combo1Time, (t, v) => t.Combo1Time = v),
        new("Combo1Advantega", true, t => t.Combo1Advantage, (t, v) => t.Combo1Advantage = (int)v),
        new("Combo2Alpha", false, t => t.Combo2Alpha, (t, v) => t.Combo2Alpha = v),
        new("Combo2BlockCount", true, t => t.Combo2LastBlocksCount, (t, v) => t.Combo2LastBlocksCount = (int)v),
        new("Combo2Advantega", true, t => t.Combo2Advantage, (t, v) => t.Combo2Advantage = (int)v),
        new("Combo2Time", false, t => t.Combo2Time, (t, v) => t.Combo2Time = v),
        new("LevelUpAlpha", false, t => t.LevelUpAlpha, (t, v) => t.LevelUpAlpha = v),
        new("LevelUpPow", false, t => t.LevelUpPow, (t, v) => t.LevelUpPow = v),
        new("ITEM_EXTRA_TIME_VALUE", false, t => t.ItemExtraTimeValue, (t, v) => t.ItemExtraTimeValue = v),
        new("ITEM_TIME_PROBABILITY", true, t => t.ItemTimeProbability, (t, v) => t.ItemTimeProbability = (int)v),
    ];

    private string Key => "cal_fastmode_" + Name;

    public static void Fill(IReadOnlyDictionary<Calibration, InputField> fields, RoundTuning current)
    {
        // A stored text wins over the current value, even one that Apply could not parse. The
        // invariant culture writes 0.5 with a point on any machine, as Parse expects.
        foreach (var entry in All)
            fields[entry].Text = GameData.Preferences.GetString(
                entry.Key,
                entry.Read(current).ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Stores every text, then throws at the first that is no number of its kind.</summary>
    public static void Apply(IReadOnlyDictionary<Calibration, InputField> fields, RoundTuning tuning)
    {
        // Storing comes first, in a loop of its own, so that one mistyped number does not cost the
        // designer the other texts.
        foreach (var entry in All)
            GameData.Preferences.SetString(entry.Key, fields[entry].Text);
        // Writes happen in order: if the fourth text is bad, the first three values are already in
        // the tuning when the exception leaves.
        foreach (var entry in All)
            entry.Write(tuning, entry.Parse(fields[entry].Text));
    }

    private float Parse(string text)
    {
        // A whole entry takes "90" but throws on "90.5"; the others also take "1e2" as 100.
        float value = float.Parse(
            text,
            IsWhole ? NumberStyles.Integer : NumberStyles.Float,
            CultureInfo.InvariantCulture
        );
        // "NaN" and "Infinity" do parse as floats, so they are turned away here with the same
        // exception type as malformed text.
        return float.IsFinite(value) ? value : throw new FormatException($"{Name} is not finite.");
    }
}

using Sonvale.Engine.Drawing;
using Sonvale.Screens.Localization;
using Sonvale.Services;

namespace Sonvale.Local.Screens;

/// <summary>An achievement as the player sees it: a title, a line, an icon, and how near it is.</summary>
internal sealed record Medal(AchievementFamily Family, int Tier, bool IsUnlocked)
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII"];

    public Achievement Achievement => Family.Members[Tier];

    /// <summary>The tiers of a family are told apart by a numeral, or in a script that would misread one by a number.</summary>
    public string Title =>
        Family.Members.Count > 1
            ? Texts.WithNumber(
                Family.Name + "_TITLE",
                Texts.Language.CountsTiers ? Texts.Number(Tier + 1) : Numerals[Tier],
                gap: " "
            )
            : Text(Family.Name + "_TITLE");

    /// <summary>The family's line with the goal filled in, unless the achievement has a line of its own.</summary>
    public string Line =>
        Text(Achievement.Setting + "_LINE") is var own && own != LocalizationManager.missingTextString
            ? Filled(own)
            : Filled(Text(Family.Name + "_LINE"));

    /// <summary>Each family has its picture; the ranks share one.</summary>
    public Picture Icon =>
        new(
            "Pictures/Medals/"
                + (
                    Family.Name.StartsWith("ACH_RANK", StringComparison.Ordinal)
                        ? "rank"
                        : Family.Name["ACH_".Length..].ToLowerInvariant()
                )
        );

    /// <summary>How far the count has come, for an achievement that counts.</summary>
    public int? Count => Family.Counter is { } counter ? Math.Clamp(counter(), 0, Achievement.Goal) : null;

    private static LocalizationManager Texts => LocalizationManager.instance!;

    private static string Text(string key) => Texts.GetLocalizedValue(key);

    private string Filled(string line) => line.Replace("{0}", Texts.Number(Achievement.Goal));
}

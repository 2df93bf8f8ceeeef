using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Localization;

/// <summary>A language that the game speaks: its file and the locale codes that choose it.</summary>
public sealed record Language(string File, params string[] Codes)
{
    public static Language English { get; } = new("english", "en");

    public static IReadOnlyList<Language> All { get; } =
    [
        English,
        new("japanese", "ja"),
        new("french", "fr"),
        new("brazil", "pt") { Region = "BR" },
        new("portuguese", "pt"),
        new("italian", "it"),
        new("thai", "th"),
        new("indonesian", "id", "in", "ind"),
        new("korean", "ko"),
        new("turkish", "tr"),
        new("dutch", "nl"),
        new("spanish", "es"),
        new("danish", "da"),
        new("vietnamese", "vi", "vie"),
        new("arabic", "ar") { IsRightToLeft = true },
        new("persian", "fa") { IsRightToLeft = true },
        new("finnish", "fi"),
        new("russian", "ru"),
        new("german", "de"),
        new("chinese", "zh"),
        new("hindi", "hi"),
    ];

    /// <summary>When set, only this region gets the language.</summary>
    public string? Region { get; private init; }

    public bool IsRightToLeft { get; private init; }

    public static Language For(Locale locale) =>
        All.FirstOrDefault(language =>
            language.Codes.Contains(locale.Language) && (language.Region ?? locale.Region) == locale.Region
        ) ?? English;
}

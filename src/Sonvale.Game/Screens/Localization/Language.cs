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
        new("persian", "fa")
        {
            IsRightToLeft = true,
            Zero = '\u06F0',
            CountsTiers = true,
        },
        new("finnish", "fi"),
        new("russian", "ru"),
        new("german", "de"),
        new("chinese", "zh"),
        new("hindi", "hi") { CountsTiers = true },
    ];

    /// <summary>When set, only this region gets the language.</summary>
    public string? Region { get; private init; }

    public bool IsRightToLeft { get; private init; }

    /// <summary>Tiers are numbered 1, 2, 3 and not I, II, III, which the script would misread or not use.</summary>
    public bool CountsTiers { get; private init; }

    /// <summary>The digit zero of the language's own digits, which follow it; none where it writes 0 to 9.</summary>
    public char? Zero { get; private init; }

    /// <summary>The text with its digits 0 to 9 written in the language's own.</summary>
    public string Digits(string text) =>
        Zero is not { } zero || !text.Any(char.IsAsciiDigit)
            ? text
            : string.Concat(text.Select(sign => char.IsAsciiDigit(sign) ? (char)(zero + (sign - '0')) : sign));

    public static Language For(Locale locale) =>
        All.FirstOrDefault(language =>
            language.Codes.Contains(locale.Language) && (language.Region ?? locale.Region) == locale.Region
        ) ?? English;
}

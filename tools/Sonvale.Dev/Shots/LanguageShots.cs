/*
 * Walks the text tour once in each language and shoots the stops listed in Pictured, each before
 * the tour moves on to the next.
 */
using Sonvale.Screens.Localization;
using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>The screens with the most to read, in every language.</summary>
public static class LanguageShots
{
    /// <summary>
    /// Matched exactly against the tour's stop names; a name without a stop gives no picture and no
    /// error.
    /// </summary>
    private static readonly string[] Pictured =
    [
        "consent",
        "home",
        "exit",
        "lesson",
        "hints",
        "hint-offer",
        "achievements",
        "power-up",
        "fast-level-up",
    ];

    public static void Write(string folder)
    {
        foreach (var language in Language.All)
        foreach (var (screen, game) in TextTour.In(language).Where(stop => Pictured.Contains(stop.Screen)))
            game.Shoot(folder, $"language-{screen}-{language.File}");
    }
}

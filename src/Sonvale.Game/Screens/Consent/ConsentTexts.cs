/*
 * Reads one table per supported language and picks the language to show from the player's settings
 * and the device. The choice is made once, in the constructor, and changes only through
 * ForceLanguage.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.State;

namespace Sonvale.Screens.Consent;

/// <summary>The consent screen's own texts: it is shown before the game's table is loaded.</summary>
public sealed class LocalizationManager
{
    private const string DefaultLanguage = nameof(SupportedLanguages.en);
    private const string OverrideKey = "Language";

    private readonly Dictionary<string, IdiomData> idiomsData = [];
    private readonly Log log;
    private string userLanguage;

    public LocalizationManager(Runtime runtime)
    {
        log = runtime.Log;
        // A language whose file is absent gets no entry, so it can be neither chosen nor forced.
        foreach (string name in Enum.GetNames<SupportedLanguages>())
            if (runtime.Content.TryReadText($"Localization/{name}.txt") is { } text)
                idiomsData[name] = new IdiomData(text, log);

        // Tried in order: the stored override, or the device's language if there is none, then the
        // full locale identifier. Plain "pt", for one, matches no table name.
        string[] candidates =
        [
            GameData.Preferences.GetString(OverrideKey, runtime.Locale.Language),
            runtime.Locale.Identifier,
        ];
        userLanguage = candidates.FirstOrDefault(CanSpeak, DefaultLanguage);
        log.Write(
            $"localization manager initialized: {idiomsData.Count} languages detected; this device language is: {userLanguage}"
        );
    }

    public string GetCurrentLanguage() => userLanguage;

    public string GetMessage(string code) => GetMessage(userLanguage, code);

    /// <summary>
    /// A dot means the language has no table; a question mark, from IdiomData, means the table
    /// lacks the code.
    /// </summary>
    public string GetMessage(string lang, string code) => idiomsData.GetValueOrDefault(lang)?.GetMessage(code) ?? ".";

    public void ForceLanguage(string languageCode)
    {
        if (idiomsData.ContainsKey(languageCode))
            userLanguage = languageCode;
        else
            log.Write($"Could not force {languageCode}, code is not present");
    }

    /// <summary>
    /// Having a table is not enough: the fonts must also be able to show its texts.
    /// </summary>
    private bool CanSpeak(string language) =>
        idiomsData.TryGetValue(language, out var idiom) && Fonts.CanShow(idiom.AllTexts, language);
}

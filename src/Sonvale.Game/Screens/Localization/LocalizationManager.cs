using System.Globalization;
using System.Text.Json;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Puzzle;
using Sonvale.Screens.Errors;
using Sonvale.State;

namespace Sonvale.Screens.Localization;

/// <summary>The game's texts by key, in the language of the player's system.</summary>
public sealed partial class LocalizationManager(ErrorController errors) : Component
{
    public const string GENERAL_ERROR = "GENERAL_ERROR";

    private readonly Dictionary<string, string> localizedText = [];
    private bool isReady;

    public Language Language { get; private set; } = Language.English;

    public LayoutAnchors Anchors { get; set; } = new();

    public bool GetIsReady() => isReady;

    public string GetLocalizedValue(string key) => localizedText.GetValueOrDefault(key, missingTextString);

    /// <summary>A count in the digits of the language.</summary>
    public string Number(long value) => Language.Digits(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The same for those that have no scene at hand, in 0 to 9 while there is no table.</summary>
    public static string NumberOf(long value) =>
        instance?.Number(value) ?? value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The text of a key with a number in it. A language puts the number where its text says "{0}"; one that does not
    /// has it after the text and the gap.
    /// </summary>
    public string WithNumber(string key, string number, string gap = "")
    {
        string text = GetLocalizedValue(key);
        return text.Contains("{0}", StringComparison.Ordinal) ? text.Replace("{0}", number) : text + gap + number;
    }

    /// <summary>The world bank names the worlds in English; the other languages have a key for each.</summary>
    public string TitleOf(World world) => localizedText.GetValueOrDefault($"WORLD_{world.ID}", world.Title);

    public void LoadLocalizedText(string fileName) =>
        errors.Guard(
            "LM101:",
            () =>
            {
                localizedText.Clear();
                if (Content.TryReadText($"Localization/{fileName}.json") is { Length: > 0 } json)
                    AddItems(json);
                else
                    Runtime.Log.Write("Cannot find file!");
                isReady = true;
            }
        );

    protected override void Wake()
    {
        instance = this;
        if (!errors.Guard("LM100:", ChooseLanguage))
            Speak(Language.English);
    }

    protected override void Destroyed()
    {
        if (instance == this)
            instance = null;
    }

    private void ChooseLanguage()
    {
        Speak(Language.For(Runtime.Locale));

        // English is better than rows of boxes on a system with no font for the script.
        if (Language != Language.English && !Fonts.CanShow(string.Concat(localizedText.Values), Runtime.TextLanguage))
            Speak(Language.English);
        Anchors.Fit(Language);
    }

    private void Speak(Language language)
    {
        Language = language;
        Runtime.TextLanguage = language.Codes[0];
        GameData.IsRTL = language.IsRightToLeft;
        GameData.IsRussian = language.Codes is ["ru"];
        LoadLocalizedText(language.File);
    }

    private void AddItems(string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var item in document.RootElement.GetProperty("items").EnumerateArray())
            localizedText.Add(item.GetProperty("key").GetString()!, item.GetProperty("value").GetString() ?? "");
    }
}

/*
 * Looks its key up in the manager's table at the start and again with each ChangeText, then lets
 * the base class change the font.
 */
using Sonvale.State;

namespace Sonvale.Screens.Localization;

/// <summary>Shows the text of a key on its label.</summary>
public sealed class LocalizedText(string key) : ChangeRtlFont
{
    private const string KeyWithHintCount = "HINT_TUTORIAL_TXT1";

    public string Key { get; private set; } = key;

    public void ChangeText(string key)
    {
        Key = key;
        // Any key but an empty one needs a living manager, so LocalizationManager must have woken
        // before this runs.
        Label.Text = key.Length == 0 ? "" : LocalizationManager.instance!.GetLocalizedValue(key);
    }

    protected override void Start()
    {
        ChangeText(Key);
        if (Key == KeyWithHintCount)
            Label.Text = Label.Text.Replace("{0}", LocalizationManager.NumberOf(GameData.Hints));
        base.Start();
    }
}

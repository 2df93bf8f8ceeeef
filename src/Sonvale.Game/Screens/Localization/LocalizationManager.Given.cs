/*
 * Keeps the one manager that callers without a scene reach, storing it on the running game and not
 * in a static field of its own.
 */
using Sonvale.State;

namespace Sonvale.Screens.Localization;

public sealed partial class LocalizationManager
{
    public const string missingTextString = "Localized text not found";

    public static LocalizationManager? instance
    {
        get => RunningGame.Current.Texts;
        private set => RunningGame.Current.Texts = value;
    }
}

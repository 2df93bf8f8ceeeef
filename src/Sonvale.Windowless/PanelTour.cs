namespace Sonvale.Windowless;

/// <summary>The panels that open over the home screen on their own, one row each, for whatever shows them all.</summary>
public static class PanelTour
{
    /// <param name="message">What the message box says.</param>
    public static IReadOnlyList<(string Name, Action Show)> OverHome(WindowlessGame game, string message)
    {
        var animation = game.Animation;
        return
        [
            ("exit", animation.ShowExitPanel),
            ("message", () => animation.ShowMessagePanel(message, isError: true)),
            ("rating", animation.ShowRatePanel),
            ("fast-mode-locked", () => animation.ShowUnlockDescPanel(0)),
            ("pan-flute", () => animation.ShowUnlockDescPanel(2)),
            ("cross-promotion", animation.ShowCrossPromotion),
        ];
    }
}

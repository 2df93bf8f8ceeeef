using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;

namespace Sonvale;

/// <summary>Stands in for what the services call on controllers that are still to be written. A real member takes precedence.</summary>
public static class PendingRewards
{
    public static void SetGameServicesButtonsWhenMenuOpen(this MenuUIGlobalController menu) { }

    public static void ShowSignInAnim(this AnimationController animation) { }

    public static void HideSignInAnim(this AnimationController animation) { }
}

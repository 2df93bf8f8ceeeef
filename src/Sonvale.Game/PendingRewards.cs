using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;

namespace Sonvale;

/// <summary>Stands in for what the services call on controllers that are still to be written. A real member takes precedence.</summary>
public static class PendingRewards
{
    public static void Revive(this FastModeController fast) { }

    public static void ReviveFailed(this FastModeController fast) { }

    public static void PlayWithPowerUp(this FastModeController fast) { }

    public static void OnRewardedVideoFinished_PreviewWorld(this WorldController worlds) { }

    public static void RefreshWorldUIViews(this NewHomeController home) { }

    public static void SetGameServicesButtonsWhenMenuOpen(this MenuUIGlobalController menu) { }

    public static void ShowSignInAnim(this AnimationController animation) { }

    public static void HideSignInAnim(this AnimationController animation) { }

    extension(FastModeController fast)
    {
        public bool IsRoundRunning => false;
    }
}

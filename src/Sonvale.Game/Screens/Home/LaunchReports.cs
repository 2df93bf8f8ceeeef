/*
 * Keeps its count and its sent marks in the stored preferences, so that they outlast the run.
 */
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Screens.Home;

/// <summary>The analytics that the home screen sends once in a run: that the game was installed, and that the player came back.</summary>
public static class LaunchReports
{
    private const string VersionSentKey = "FA_abtest_tutnewvstutold_FA_1-8";
    private const string ReturnsKey = "analytic_back";
    private const string InstallSentKey = "analytics_installs";

    public static void Analytics_SendEvent_back()
    {
        var stored = GameData.Preferences;
        // While the analytics are not initialized no mark is set, so a later call tries again.
        if (!stored.HasKey(VersionSentKey) && AnalyticsController.IsInitialized)
        {
            AnalyticsController.SetUserProperty("version_no", SonvaleGame.Version);
            stored.SetInt(VersionSentKey, 1);
        }

        // With nothing stored the first call gives 0, which is not sent; the second gives 1.
        int returns = stored.GetInt(ReturnsKey, -1) + 1;
        stored.SetInt(ReturnsKey, returns);
        // Sends 1 to 10, 15, 20, 25, and then each tenth return up to 100.
        if (returns is (>= 1 and <= 10) or 15 or 25 || (returns is > 0 and <= 100 && returns % 10 == 0))
            AnalyticsController.SendEvent_back_n(returns);
    }

    public static void Analytics_SendEvent_installs()
    {
        if (GameData.Preferences.GetInt(InstallSentKey, 0) != 0)
            return;
        AnalyticsController.SendEvent_installs();
        // Marked only after sending, so a send that throws is tried again at the next call.
        GameData.Preferences.SetInt(InstallSentKey, 1);
    }
}

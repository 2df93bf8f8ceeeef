/*
 * Starts the ad service shortly after the scene, and counts play time while a mode is running.
 * Start schedules InitializeSDK, whose completion callback queues CreateUnits on the game thread;
 * until that has run, no rewarded video is available. Step advances the clocks each frame and
 * delivers a finished video's result. The two interstitial methods are called at breaks but only
 * gather the time counted so far.
 */
using Sonvale.Engine.Scenes;
using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>Starts the ad service, shows rewarded videos, pays their rewards, and measures how long each mode is played.</summary>
public sealed partial class AdManager(AdManager.IUses scene) : MainSceneComponent<AdManager.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        FadeCovers Covers { get; }
        FastModeController FastMode { get; }
        InGameController Level { get; }
        GameSetup Setup { get; }
        ShopUIController Shop { get; }
        WorldController Worlds { get; }
    }

    private const string Tag = "#!#[Ads] : ";
    private const float StartDelay = 0.2f;

    private readonly PlayClocks clocks = new();
    /// <summary>
    /// Null until CreateUnits has run, which can be some time after isInit became true.
    /// </summary>
    private Rewarded? rewarded;
    /// <summary>
    /// What Service.Start returned; it says nothing of whether an ad is loaded.
    /// </summary>
    private bool isInit;

    private IAdService Service => Scene.Setup.Services.Ads;
    private string SdkKey => Scene.Setup.Settings.GetString("Ads.Ad_SDK_Key");
    private string RewardedUnitId => Scene.Setup.Settings.GetString("Ads.Rewarded_AdUnit_ID");
    private string InterstitialUnitId => Scene.Setup.Settings.GetString("Ads.Interstitial_AdUnit_ID");

    public static void Log(string message) => ErrorController.DebugLog(Tag + message);

    public static void LogError(string message) => ErrorController.Log?.Write(Tag + message);

    /// <summary>The break after a level. Only the play time is taken: no ad is ever shown, so the answer is false.</summary>
    public bool ShowInterstitialAd_ZenMode(bool isPLevel)
    {
        Log("InterstitialAD-level");
        clocks.GatherZenTime();
        return false;
    }

    /// <summary>The same after a fast-mode round.</summary>
    public bool ShowInterstitialAd_FastMode()
    {
        Log(" InterstitialAD-FastMode");
        clocks.GatherFastTime();
        return false;
    }

    public void PlayTimeUserPropertySetter(bool sendData) => clocks.Report(sendData);

    protected override void Start()
    {
        // Runs before this session has counted any time of its own.
        if (PlayClocks.HaveBothModesBeenPlayed)
            PlayTimeUserPropertySetter(sendData: true);
        After(StartDelay, InitializeSDK);
    }

    protected override void Step()
    {
        // Time in menus or in a disabled controller is not counted, because both the component and
        // its state have to match.
        if (Scene.Level is { Enabled: true, state: InGameController.State.InGame })
            clocks.ZenTimeSinceInterstitial += Time.Delta;
        if (Scene.FastMode is { Enabled: true, IsRoundRunning: true })
            clocks.FastTimeSinceInterstitial += Time.Delta;
        DeliverResult();
    }

    protected override void PauseChanged(bool isPaused)
    {
        // On returning to the game a recorded result is paid at once instead of in the next Step.
        // DeliverResult clears it, so Step does not pay it again.
        if (!isPaused)
            ServiceGuard.Logged(this, DeliverResult);
    }

    /// <summary>
    /// Lets code on the service's thread reach game objects: the action waits in a queue instead of
    /// running in the caller.
    /// </summary>
    private void RunOnMainThread(Action action) => Runtime.MainThread.Enqueue(action);

    private void InitializeSDK() =>
        ServiceGuard.Logged(
            this,
            () =>
            {
                Log("Initializing the ad service");
                // The callback only queues CreateUnits, as it may arrive on another thread.
                isInit = Service.Start(
                    SdkKey,
                    [RewardedUnitId, InterstitialUnitId],
                    () => RunOnMainThread(CreateUnits)
                );
            }
        );

    private void CreateUnits()
    {
        // Consent is passed on before the first unit asks for an ad.
        Service.SetConsent(GameData.IsGDPR);
        // No field holds this unit; its subscription to the service's reports keeps it alive and
        // loading.
        new AdUnit(this, InterstitialUnitId, "Interstitial", "Loaded Interstitial!").Open();
        rewarded = new Rewarded(this);
        rewarded.Open();
        Log("The ad service is initialized");
    }
}

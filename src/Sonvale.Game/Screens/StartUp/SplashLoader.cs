using Sonvale.Engine.Scenes;
using Sonvale.Scenes;
using Sonvale.Screens.Consent;
using Sonvale.Screens.Errors;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Screens.StartUp;

/// <summary>Counts the launch, and lets the main scene in once the start-up work is done and consent is answered.</summary>
public sealed class SplashLoader(LaunchServices services, ConsentPanel consentPanel, MainScene mainScene) : Component
{
    /// <summary>Seconds from the consent answer to the main scene, in which the panel leaves.</summary>
    private const float AnswerToMainScene = 1.1f;

    private const float TotalTimeToWait = 12;

    private SceneLoad? load;
    private float timeToWait;
    private bool initializeTimedOut;

    /// <summary>This launch found no stored answer.</summary>
    public bool AsksForConsent { get; private set; }

    /// <summary>The gate that ends the start-up sequence.</summary>
    public void InitializationFinished()
    {
        DebugLog($"IsFirstLoad={(GameData.IsFirstLoad ? "true" : "false")}");
        if (AsksForConsent)
            ShowConsentPanel();
        else
            ShowMainScene(0);
    }

    public void AllowMainScene() => load?.AllowActivation = true;

    protected override void Wake()
    {
        After(0, LoadMainScene);
        Runtime.Log.Enabled = false;
        if (++GameData.SessionCount > 1)
            GameData.IsFirstLoad = false;
        AsksForConsent = !GameData.IsConsentAnswered;
        consentPanel.Controller.OnGivenConsent += GivenConsent;
    }

    protected override void Step()
    {
        timeToWait += Time.Delta;
        if (initializeTimedOut || timeToWait < TotalTimeToWait)
            return;
        initializeTimedOut = true;
        DebugLog("The time to wait is up.");
        InitializationFinished();
    }

    private static void DebugLog(string s) => ErrorController.DebugLog("SplashLoader:: " + s);

    private void LoadMainScene()
    {
        load = Runtime.LoadScene(mainScene);
        load.AllowActivation = false;
        Runtime.Log.Write("Loading Main Scene");

        // Begun only now, so that the gate always finds a scene to let in.
        Run(services.StartUpWork(InitializationFinished));
    }

    private void ShowConsentPanel()
    {
        DebugLog("Enabaling Consent Panel...");
        consentPanel.IsActive = true;
    }

    private void GivenConsent(bool result)
    {
        DebugLog($"Consent is given. result= {result}");
        ShowMainScene(AnswerToMainScene);
    }

    // Without a delay the main scene comes in at the start of the next step, rather than a step after that.
    private void ShowMainScene(float delay)
    {
        if (delay > 0)
            After(delay, () => LetMainSceneIn(delay));
        else
            LetMainSceneIn(delay);
    }

    private void LetMainSceneIn(float delay)
    {
        DebugLog($"Showing Main Scene with {delay} seconds Delay!");
        AllowMainScene();
    }
}

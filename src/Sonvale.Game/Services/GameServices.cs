/*
 * Signs the player in and out and starts the work that depends on it. Start either catches up at
 * once, when the platform is already signed in, or calls SignIn if the player wants the services;
 * the answer arrives in OnSignInAnswer, which leads to the same CatchUp. CatchUp loads the cloud
 * save and checks achievements, and AfterCloudRead then refreshes the home screen. The other parts
 * of the class share Platform, Authenticated, IdOf and AfterButtonSound.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>The main scene's side of the game platform: sign-in, achievements, leaderboards and the cloud save.</summary>
public sealed partial class GameServices(GameServices.IUses scene) : MainSceneComponent<GameServices.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
        NewHomeController Home { get; }
        MenuUIGlobalController Menu { get; }
        GameSetup Setup { get; }
        SFXController Sfx { get; }
    }

    private const float ButtonDelay = 0.2f;
    private const string FirstOpenKey = "FirstOpenedSonvale99";

    /// <summary>
    /// Null until Wake has run, so loading and saving must not be asked for earlier.
    /// </summary>
    private CloudSave cloud = null!;

    public bool Authenticated => Platform.IsSignedIn;

    private IGamePlatform Platform => Scene.Setup.Services.Platform;

    public static void DebugLog(string s) => ErrorController.DebugLog("###@### GameServices: " + s);

    public void SignIn() => Run(SingInDelay());

    public void SignOut() =>
        Errors.Guard(
            "PS102:",
            () =>
            {
                if (Authenticated)
                    Platform.SignOut();
            }
        );

    /// <summary>The menu's toggle, which has already stored the player's choice.</summary>
    public void OnGameServicesBtnClicked(bool enabled) => Errors.Guard("PS100:", enabled ? SignIn : SignOut);

    public void LoadDataFromCloud() => Run(cloud.LoadDataFromCloudDelay());

    public void SaveDataToCloud() => Run(cloud.SaveDataToCloudDelay());

    protected override void Wake() => cloud = new CloudSave(Scene.Setup.Services, Runtime.Clock, AfterCloudRead);

    protected override void Start()
    {
        if (Authenticated)
            CatchUp();
        else if (GameData.GameServicesOn)
            SignIn();
    }

    private IEnumerable<Wait> SingInDelay()
    {
        yield return Wait.EndOfFrame;
        Errors.Guard(
            "PS101:",
            () =>
            {
                Scene.Animation.ShowSignInAnim();
                Platform.SignIn(OnSignInAnswer);
            }
        );
    }

    /// <summary>
    /// The answer is stored as the player's setting, so after a refusal or failure the next Start
    /// does not ask again. The animation is hidden on either answer, since SingInDelay showed it
    /// before asking.
    /// </summary>
    private void OnSignInAnswer(bool isSignedIn)
    {
        Scene.Animation.HideSignInAnim();
        GameData.GameServicesOn = isSignedIn;
        if (isSignedIn)
            CatchUp();
    }

    /// <summary>
    /// Loading only starts a run of steps; the achievement check does not wait for its end and
    /// works on the state at hand.
    /// </summary>
    private void CatchUp()
    {
        LoadDataFromCloud();
        checkAchievements();
    }

    private void AfterCloudRead()
    {
        Scene.Home.RefreshWorldUIViews();

        // Whoever arrives with a world behind them is asked for a rating soon, once.
        if (GameData.Preferences.GetInt(FirstOpenKey) != 0 || GameData.UnlockedWorlds < 2)
            return;
        // The mark is set only when the rating is arranged, so a player with fewer than two
        // unlocked worlds is looked at again after a later cloud read.
        GameData.Preferences.SetInt(FirstOpenKey, 1);
        GameData.Rate_VIPVersion = 1;
    }

    private void AfterButtonSound(Action action)
    {
        Scene.Sfx.PlayButtonSound();
        After(ButtonDelay, action);
    }

    private string IdOf(string setting) => Achievements.IdOf(setting, Scene.Setup.Settings);
}

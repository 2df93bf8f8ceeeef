/*
 * Starts the outside services in Wake and the platform sign-in in Start, if the player has it
 * switched on. OnSignInAnswer then either loads the cloud save, whose callback sets hasRead, or
 * switches GameServicesOn off. Either makes HasEnded true, which LaunchServices polls to end its
 * wait early.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>At launch, starts the social service and the ad network, signs in, and brings the cloud save in.</summary>
public sealed class GameServicesInitializer(OutsideServices services) : Component
{
    private bool hasRead;

    /// <summary>The saved game has been read, or will not be.</summary>
    public bool HasEnded => hasRead || !GameData.GameServicesOn;

    protected override void Wake() =>
        ServiceGuard.Quietly(() =>
        {
            ActivateApp();
            services.AdNetwork.Initialize();
            services.AdNetwork.SetDataProcessingOptions([]);
        });

    protected override void Start()
    {
        if (GameData.GameServicesOn)
            SignIn();
    }

    protected override void PauseChanged(bool isPaused)
    {
        // Each return from a pause activates the social service again.
        if (!isPaused)
            ServiceGuard.Logged(this, ActivateApp);
    }

    private void ActivateApp()
    {
        if (services.Social.IsInitialized)
            services.Social.ActivateApp();
        else
            services.Social.Initialize(done: services.Social.ActivateApp);
    }

    private void SignIn()
    {
        // Quietly gives false when the call itself fails, and no answer would then come; treating
        // this as a refusal lets HasEnded become true.
        if (!ServiceGuard.Quietly(() => services.Platform.SignIn(OnSignInAnswer)))
            OnSignInAnswer(isSignedIn: false);
    }

    private void OnSignInAnswer(bool isSignedIn)
    {
        if (isSignedIn)
            Run(new CloudSave(services, Runtime.Clock, afterRead: () => hasRead = true).LoadDataFromCloudDelay());
        else
            GameData.GameServicesOn = false;
    }
}

/*
 * Hands the push service its application id five seconds after StartInitialize is called.
 * StartInitialize returns at once, and the id is read from the settings when the delay ends, not
 * at the call.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Screens.Errors;
using Sonvale.Services.Outside;

namespace Sonvale.Services;

/// <summary>Registers for push notifications, once the start is safely over.</summary>
public sealed class PushManager(IPushService service, Settings settings) : Component
{
    private const float StartDelay = 5;

    public void StartInitialize() =>
        After(
            StartDelay,
            () =>
            {
                service.Initialize(settings.GetString("Push.ApplicationId"));
                ErrorController.DebugLog("The push service is initialized");
            }
        );
}

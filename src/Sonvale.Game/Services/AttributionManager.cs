/*
 * Starts the attribution service and reports events to it. Wake publishes the component; Start
 * then runs Init, which configures the service and raises isInit, and SendRetentionEvents, which
 * needs that flag because SendEvent drops whatever comes earlier. What has been sent is remembered
 * in the stored preferences, so each return day is reported once per installation's data. The
 * component and advertising identifier are kept per running game.
 */
using System.Globalization;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Screens.Errors;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>Tells the attribution service of the first start, of the days on which the player returns, and of the hints panel.</summary>
public sealed partial class AttributionManager(IAttribution service, Settings settings) : Component
{
    public const string SHOP_BUTTON = "shop_button";

    private const string Tag = "[Attribution]: ";
    /// <summary>
    /// Names a stored value. With another key the saved first start would not be found, and no
    /// later return day would be sent.
    /// </summary>
    private const string FirstStartKey = "fiirsttimmeeddaattee";

    /// <summary>
    /// Days after the first start that are reported. A return on day 2 or 5 sends nothing, and a
    /// missed day is not made up for.
    /// </summary>
    private static readonly int[] RetentionDays = [1, 3, 7, 10, 30, 90];
    private static Known ThisGame => RunningGame.Current.Own<Known>();

    // The service's thread reads the parameters once it has seen the flag.
    private volatile bool isInit;
    private EventParameter[] defaultParameters = [];

    /// <summary>
    /// Empty until the service has answered the request made in Init.
    /// </summary>
    public static string GPID => ThisGame.AdvertisingId;
    public static string ADID => instance?.DeviceId ?? "";

    private string DeviceId => service.DeviceId;

    public static void Log(string message) => ErrorController.DebugLog(Tag + message);

    /// <summary>May be called from any thread.</summary>
    public void SendEvent(string key, IReadOnlyDictionary<string, object>? data = null) =>
        ServiceGuard.Logged(
            this,
            () =>
            {
                // Before Init has finished the event is dropped, not queued.
                if (!isInit)
                    return;
                // Falling back to the key makes a missing token recognisable below. The event is
                // sent all the same, with the key as its token.
                string token = settings.GetString("Attribution.EventTokens." + key, fallback: key);
                // The invariant culture keeps 1.5 as "1.5" whatever the device's language; a null
                // value becomes an empty text.
                var callbackParameters = data?.Select(item => new EventParameter(
                    item.Key,
                    Convert.ToString(item.Value, CultureInfo.InvariantCulture) ?? ""
                ));
                service.Track(new AttributionEvent(key, token, defaultParameters, [.. callbackParameters ?? []]));
                Log($"Send event : ({key})");
                if (token == key)
                    ErrorController.Log?.Write(
                        $"{Tag}EventToken not found {key}. There may be issue sending the event."
                    );
            }
        );

    public void OnTokenReceived(string token) => service.SetPushToken(token);

    protected override void Wake() => instance = this;

    protected override void Start() =>
        ServiceGuard.Logged(
            this,
            () =>
            {
                // The order matters: SendOnce marks a day as sent even if SendEvent dropped it for
                // want of the flag.
                Init();
                SendRetentionEvents();
            }
        );

    private void Init()
    {
        service.Start(
            new AttributionConfig
            {
                AppToken = settings.GetString("Attribution.AppToken"),
                AppSecret = settings.GetString("Attribution.AppSecret"),
                Environment = "production",
                IsVerbose = ErrorController.isDebugMode,
                DeferredDeepLink = DeferredDeeplinkCallback,
                ConversionValueUpdated = ConversionValueUpdatedCallback,
            }
        );
        defaultParameters = LaunchServices.DefaultParameters(Runtime.Clock);
        Log("Initialized");
        // The answer may come later and on another thread, so it goes into a volatile field.
        service.RequestAdvertisingId(id => ThisGame.AdvertisingId = id);
        // Raised last, so that a thread which sees it also finds defaultParameters filled.
        isInit = true;
    }

    private void SendRetentionEvents()
    {
        var now = Runtime.Clock.GetLocalNow().DateTime;
        // True only on the first start, whose time is then stored; later starts take the other
        // branch.
        if (SendOnce(day: 0))
            GameData.Preferences.SetString(FirstStartKey, now.ToString("G", CultureInfo.InvariantCulture));
        else if (
            DateTime.TryParse(
                GameData.Preferences.GetString(FirstStartKey),
                CultureInfo.InvariantCulture,
                out var firstStart
            )
            && (now.Date - firstStart.Date).Days is var day
            && RetentionDays.Contains(day)
        )
            SendOnce(day);
    }

    /// <summary>
    /// Sends "d3" for day 3 unless its marker is set, and tells whether it did. The marker is
    /// stored per day, so several starts on one day send one event.
    /// </summary>
    private bool SendOnce(int day)
    {
        string marker = $"d_{day}_issssettedidxx";
        if (GameData.Preferences.GetInt(marker) != 0)
            return false;
        SendEvent("d" + day);
        GameData.Preferences.SetInt(marker, 1);
        return true;
    }

    private void DeferredDeeplinkCallback(string deeplinkURL) =>
        SendEvent("deepSourceLinkOpen", new Dictionary<string, object> { ["url"] = deeplinkURL });

    private static void ConversionValueUpdatedCallback(int conversionValue)
    {
        ErrorController.Log?.Write("Conversion value update reported!");
        ErrorController.Log?.Write("Conversion value: " + conversionValue);
    }

    /// <summary>One game's attribution component and the advertising identifier that its service reported.</summary>
    private sealed class Known
    {
        /// <summary>
        /// Written by the service's callback and read through GPID, possibly on different threads.
        /// </summary>
        private volatile string advertisingId = "";

        public AttributionManager? Manager { get; set; }

        public string AdvertisingId
        {
            get => advertisingId;
            set => advertisingId = value;
        }
    }
}

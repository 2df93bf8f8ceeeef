using System.Globalization;
using Sonvale.Engine.Scenes;
using Sonvale.Services.CrossPromo;
using Sonvale.Services.Outside;

namespace Sonvale.Services;

/// <summary>The services that start at launch. They hang in the runtime's root, and so outlive the start-up scene.</summary>
public sealed class LaunchServices : SceneObject
{
    /// <summary>How long the start may be held up for the remote configuration and the saved game.</summary>
    private const float Patience = 0.8f;

    private readonly AnalyticsInitializer analytics;
    private readonly GameServicesInitializer platform;

    public LaunchServices(GameSetup setup)
        : base("Launch services")
    {
        CrossPromo = AddComponent(new CrossPromoManager(setup));
        analytics = AddComponent(new AnalyticsInitializer(setup.Services, CrossPromo));
        AddComponent(new AttributionManager(setup.Services.Attribution, setup.Settings));
        platform = AddComponent(new GameServicesInitializer(setup.Services));
        Push = AddComponent(new PushManager(setup.Services.Push, setup.Settings));
    }

    public CrossPromoManager CrossPromo { get; }
    public PushManager Push { get; }
    public bool HasFetchEnded => analytics.HasEnded;

    /// <summary>The start-up work: waits for what shapes the home screen, asks for push notifications, and opens the gate.</summary>
    public IEnumerable<Wait> StartUpWork(Action gate)
    {
        for (
            float waited = 0;
            !(HasFetchEnded && platform.HasEnded) && waited < Patience;
            waited += analytics.Time.Delta
        )
            yield return Wait.NextFrame;
        Push.StartInitialize();
        gate();
    }

    /// <summary>What every analytics and attribution event of a run that starts now carries.</summary>
    internal static EventParameter[] DefaultParameters(TimeProvider clock) =>
        [
            new("version", SonvaleGame.Version),
            new("date", clock.GetLocalNow().ToString("d", CultureInfo.InvariantCulture)),
        ];
}

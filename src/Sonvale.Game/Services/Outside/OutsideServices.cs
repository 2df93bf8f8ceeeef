/*
 * Bundles the interfaces to ads, analytics, sign-in, saved games, sharing and the rest into one
 * record. Each property is required, so a host that leaves one out does not compile, and
 * init-only, so swapping a service takes a copy made with "with".
 */
namespace Sonvale.Services.Outside;

/// <summary>Everything that the game asks of the world outside. The host hands it in.</summary>
public sealed record OutsideServices
{
    public required IAdService Ads { get; init; }
    public required IAdNetwork AdNetwork { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IAttribution Attribution { get; init; }
    public required IPushService Push { get; init; }
    public required ISocial Social { get; init; }
    public required IDownloads Downloads { get; init; }
    public required IGamePlatform Platform { get; init; }
    public required ISavedGames SavedGames { get; init; }
    public required IShareSheet ShareSheet { get; init; }
    public required IStoreReview Review { get; init; }
    public required ILinks Links { get; init; }
}

namespace Sonvale.Services.Outside;

/// <summary>What the attribution service starts with. It calls back on a thread of its own.</summary>
public sealed class AttributionConfig
{
    public required string AppToken { get; init; }
    public required string AppSecret { get; init; }
    public required string Environment { get; init; }
    public required bool IsVerbose { get; init; }
    public required Action<string> DeferredDeepLink { get; init; }
    public required Action<int> ConversionValueUpdated { get; init; }
}

/// <summary>An event under the game's name for it and the service's token.</summary>
public sealed record AttributionEvent(
    string Key,
    string Token,
    IReadOnlyList<EventParameter> PartnerParameters,
    IReadOnlyList<EventParameter> CallbackParameters
);

/// <summary>Learns where players come from and whether they return. It takes events from any thread.</summary>
public interface IAttribution
{
    string DeviceId { get; }

    void Start(AttributionConfig config);

    void RequestAdvertisingId(Action<string> answer);

    void SetPushToken(string token);

    void Track(AttributionEvent tracked);
}

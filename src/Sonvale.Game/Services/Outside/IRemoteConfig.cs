namespace Sonvale.Services.Outside;

public enum FetchStatus
{
    Pending,
    Success,
    Throttled,
    Error,
    Invalid,
}

/// <summary>How a fetch ended, with the time of a success or the end of the throttling.</summary>
public readonly record struct FetchResult(FetchStatus Status, DateTimeOffset Time);

/// <summary>Tuning values that can change without a new build. Its tasks complete on a worker thread.</summary>
public interface IRemoteConfig
{
    IEnumerable<string> Keys { get; }

    Task<FetchResult> FetchAsync();

    /// <summary>Makes the fetched values the active ones, in later runs too.</summary>
    Task ActivateAsync();

    /// <summary>The active value; empty for a key that there is not.</summary>
    string GetValue(string key);
}

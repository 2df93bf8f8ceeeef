namespace Sonvale.Services.Outside;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>A name with a text, a 64-bit integer or a double.</summary>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>Takes the events and user properties that tell how the game is played.</summary>
public interface IAnalytics
{
    /// <summary>Completes on a worker thread.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    void SetUserProperty(string name, string value);
}

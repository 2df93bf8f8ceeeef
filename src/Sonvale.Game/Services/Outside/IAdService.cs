namespace Sonvale.Services.Outside;

public enum AdReport
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    RewardReceived,
    Hidden,
}

/// <summary>Loads and shows the videos that the player may watch for a reward. It reports on a thread of its own.</summary>
public interface IAdService
{
    /// <summary>What happened, and to which ad unit.</summary>
    event Action<string, AdReport>? Reported;

    /// <summary>False when the service cannot report, and so will never be ready.</summary>
    bool Start(string key, IReadOnlyList<string> adUnitIds, Action ready);

    void SetConsent(bool isGiven);

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}

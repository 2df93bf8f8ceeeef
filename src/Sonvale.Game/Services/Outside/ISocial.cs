namespace Sonvale.Services.Outside;

/// <summary>A social network that is told when the game comes to the front.</summary>
public interface ISocial
{
    bool IsInitialized { get; }

    void Initialize(Action done);

    void ActivateApp();

    void SetAutomaticEventLogging(bool isOn);
}

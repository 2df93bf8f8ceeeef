namespace Sonvale.Services.Outside;

/// <summary>Delivers notifications to a device that has registered.</summary>
public interface IPushService
{
    void Initialize(string applicationId);
}

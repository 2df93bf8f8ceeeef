namespace Sonvale.Services.Outside;

/// <summary>An ad network that has to be started apart from the ad service.</summary>
public interface IAdNetwork
{
    void Initialize();

    void SetDataProcessingOptions(IReadOnlyList<string> options);
}

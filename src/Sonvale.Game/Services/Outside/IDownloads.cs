namespace Sonvale.Services.Outside;

/// <summary>Fetches from the web, within a time limit and a size limit.</summary>
public interface IDownloads
{
    /// <summary>The body; null after any failure, and for an address that is not http or https.</summary>
    Task<byte[]?> GetAsync(string address);
}

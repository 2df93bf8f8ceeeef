using System.Runtime.CompilerServices;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Web;

/// <summary>Real HTTP. Both limits hold for the whole body, whatever the server says of its size.</summary>
public sealed class Downloads(TimeSpan timeLimit, int sizeLimit) : IDownloads
{
    /// <summary>The address, if it is one of the web's.</summary>
    public static Uri? WebAddress(string address) =>
        address.AsSpan().TrimStart().StartsWith("http", StringComparison.OrdinalIgnoreCase) ? Read(address) : null;

    // The reader of addresses is a library of its own, which the runtime loads as a method that names it is first called,
    // and then keeps in memory: a name that cannot start a web address, as the shipped file of remote settings, does
    // without it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Uri? Read(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    // Even making a client and finding the proxy take too long for the game thread.
    public Task<byte[]?> GetAsync(string address) =>
        WebAddress(address) is { } uri ? Task.Run(() => Get(uri)) : Task.FromResult<byte[]?>(null);

    private async Task<byte[]?> Get(Uri uri)
    {
        try
        {
            using var client = new HttpClient { Timeout = timeLimit, MaxResponseContentBufferSize = sizeLimit };
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead);
            return response.IsSuccessStatusCode ? await response.Content.ReadAsByteArrayAsync() : null;
        }
        catch (Exception failure)
            when (failure is HttpRequestException or OperationCanceledException or IOException or UriFormatException)
        {
            return null;
        }
    }
}

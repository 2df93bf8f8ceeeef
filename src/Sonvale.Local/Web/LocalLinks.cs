using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Web;

/// <summary>The links of the settings. While they name no site, the terms and the privacy policy are the shipped pages.</summary>
internal sealed class LocalLinks(Settings settings, ContentFiles content, Func<string, bool> open) : ILinks
{
    public bool Has(Link link) => AddressOf(link) is not null;

    public void Open(Link link)
    {
        if (AddressOf(link) is { } address)
            open(address.AbsoluteUri);
    }

    private Uri? AddressOf(Link link) =>
        link switch
        {
            Link.Terms => Page("/tos/", "Pages/terms.html"),
            Link.Privacy => Page("/privacy-policy/", "Pages/privacy.html"),
            _ => Downloads.WebAddress(settings.GetString("Links." + link)),
        };

    private Uri Page(string pathOnSite, string shipped) =>
        Downloads.WebAddress(settings.GetString("Links.Site").TrimEnd('/') + pathOnSite)
        ?? new Uri(content.FullPath(shipped));
}

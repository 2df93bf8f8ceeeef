using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Web;

/// <summary>The links of the settings. While they name no site, the terms and the privacy policy are the shipped pages.</summary>
internal sealed class LocalLinks(Settings settings, ContentFiles content, Func<string, bool> open) : ILinks
{
    // The shipped pages are always there, so the menu, which asks at every launch, makes no address for them: the reader
    // of addresses is a library of its own, which it would otherwise load and keep in memory.
    public bool Has(Link link) => link is Link.Terms or Link.Privacy || Downloads.WebAddress(Setting(link)) is not null;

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
            _ => Downloads.WebAddress(Setting(link)),
        };

    private string Setting(Link link) => settings.GetString("Links." + link);

    private Uri Page(string pathOnSite, string shipped) =>
        Downloads.WebAddress(settings.GetString("Links.Site").TrimEnd('/') + pathOnSite)
        ?? new Uri(content.FullPath(shipped));
}

namespace Sonvale.Services.Outside;

public enum Link
{
    Terms,
    Privacy,
    Community,
    MoreGames,
    Rating,
}

/// <summary>Opens the game's pages in the browser.</summary>
public interface ILinks
{
    /// <summary>A button whose link leads nowhere is hidden.</summary>
    bool Has(Link link);

    void Open(Link link);
}

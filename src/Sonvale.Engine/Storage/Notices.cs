namespace Sonvale.Engine.Storage;

/// <summary>Problems with the player's files, each waiting to be shown once by the host.</summary>
public sealed class Notices
{
    private readonly List<string> all = [];
    private int shown;

    public IReadOnlyList<string> All => all;

    public void Add(string notice)
    {
        if (!all.Contains(notice))
            all.Add(notice);
    }

    /// <summary>The oldest notice not yet handed out, or null. Cheap enough to ask every frame.</summary>
    public string? TakeNext() => shown < all.Count ? all[shown++] : null;
}

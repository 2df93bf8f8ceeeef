namespace Sonvale.Engine.Storage;

/// <summary>Problems with the player's files or the game's own, each waiting to be shown once by the host. For any thread.</summary>
public sealed class Notices
{
    private readonly Lock gate = new();
    private readonly List<string> all = [];
    private int shown;

    public IReadOnlyList<string> All
    {
        get
        {
            lock (gate)
                return [.. all];
        }
    }

    public void Add(string notice)
    {
        lock (gate)
            if (!all.Contains(notice))
                all.Add(notice);
    }

    /// <summary>The oldest notice not yet handed out, or null. Cheap enough to ask every frame.</summary>
    public string? TakeNext()
    {
        lock (gate)
            return shown < all.Count ? all[shown++] : null;
    }
}

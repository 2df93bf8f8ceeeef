namespace Sonvale.State;

/// <summary>How far the player has come in each world, by world number, from 1 to <see cref="Finished"/>. Any other world reads as level 1.</summary>
public static class Progress
{
    public const int WorldCount = 24;
    public const int LevelsPerWorld = 50;

    /// <summary>The progress of a world whose levels are all done.</summary>
    public const int Finished = LevelsPerWorld + 1;

    private static readonly string[] FirstPassKeys = KeysOf("GAPW");
    private static readonly string[] SecondPassKeys = KeysOf("GASPW");

    /// <summary>The next level to play on the first pass through the world.</summary>
    public static int GetProgressInWorld(int worldID) => Get(FirstPassKeys, worldID);

    /// <summary>The next level to play when going through a finished world again.</summary>
    public static int GetSecondProgressInWorld(int worldID) => Get(SecondPassKeys, worldID);

    public static void SetProgress(int worldID, int levelID) => Set(FirstPassKeys, worldID, levelID);

    public static void SetSecondProgress(int worldID, int levelID) => Set(SecondPassKeys, worldID, levelID);

    /// <summary>The levels finished on the first pass, over all worlds.</summary>
    public static int TotalLevelPlayed()
    {
        int total = 0;
        for (int world = 1; world <= WorldCount; world++)
            total += GetProgressInWorld(world) - 1;
        return total;
    }

    /// <summary>A stored value out of range, from a damaged or edited store, reads as the nearest that can be.</summary>
    private static int Get(string[] keys, int world) =>
        world is >= 1 and <= WorldCount ? Math.Clamp(GameData.Migrated(keys[world - 1], 1), 1, Finished) : 1;

    private static void Set(string[] keys, int world, int level)
    {
        if (world is >= 1 and <= WorldCount)
            GameData.Preferences.SetInt(keys[world - 1], level);
    }

    private static string[] KeysOf(string prefix) =>
        [.. Enumerable.Range(1, WorldCount).Select(world => prefix + world)];
}

namespace Sonvale.State;

// What the online services count and remember.
public static partial class GameData
{
    /// <summary>First completions, counted as they are reported; a cloud merge does not raise it.</summary>
    public static int TotalLevelPlayed
    {
        get => Migrated("GATLP", 0);
        set => Preferences.SetInt("GATLP", value);
    }

    public static int NotesPlayed
    {
        get => Migrated("GANP", 0);
        set => Preferences.SetInt("GANP", value);
    }

    public static int HintsUsed
    {
        get => Migrated("GAHU", 0);
        set => Preferences.SetInt("GAHU", value);
    }

    public static int EarnedHints
    {
        get => Migrated("GAEH", 0);
        set => Preferences.SetInt("GAEH", value);
    }

    public static int RewardedVideosUsed
    {
        get => Migrated("GARVU", 0);
        set => Preferences.SetInt("GARVU", value);
    }

    public static int NoMistakeLevelsCount
    {
        get => Migrated("GANM", 0);
        set => Preferences.SetInt("GANM", value);
    }

    /// <summary>Multi-step levels finished without a hint.</summary>
    public static int NoHintsPlevelCount
    {
        get => Migrated("GANHP", 0);
        set => Preferences.SetInt("GANHP", value);
    }

    /// <summary>The run of consecutive days with a launch.</summary>
    public static int DailyLogin
    {
        get => Migrated("GADL", 0);
        set => Preferences.SetInt("GADL", value);
    }

    public static int TotalDaysLoged
    {
        get => Migrated("GATDL", 0);
        set => Preferences.SetInt("GATDL", value);
    }

    /// <summary>The last day counted, in UTC.</summary>
    public static string LastLogin
    {
        get => Migrated("GALL", "");
        set => Preferences.SetString("GALL", value);
    }

    /// <summary>The play mode last told to analytics; -1 before the first.</summary>
    public static int UserProperty_PlayMode
    {
        get => Preferences.GetInt("UPPM", -1);
        set => Preferences.SetInt("UPPM", value);
    }

    public static string CrossPromo_CachedData
    {
        get => Migrated("CRSPRMCD", "");
        set => Preferences.SetString("CRSPRMCD", value);
    }
}

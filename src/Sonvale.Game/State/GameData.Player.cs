/*
 * Maps each setting or counter of the player to one stored key. Unlocked worlds, hints and the
 * fast-mode high score go through counter objects, and the rest use Preferences directly or read
 * through Migrated. Where Migrated reads, the setter still writes Preferences under the same key,
 * so the two key strings must stay equal.
 */
namespace Sonvale.State;

// The player's progress, choices and launches.
public static partial class GameData
{
    /// <summary>Worlds opened by play, 1 to 24.</summary>
    public static int UnlockedWorlds
    {
        get => UnlockedWorldsCounter.Value;
        set => UnlockedWorldsCounter.Value = value;
    }

    /// <summary>The world last entered or chosen.</summary>
    public static int WorldProgress
    {
        get => Migrated("GAWP", 1);
        set => Preferences.SetInt("GAWP", value);
    }

    public static int Hints
    {
        get => HintsCounter.Value;
        set => HintsCounter.Value = value;
    }

    public static bool SoundOn
    {
        get => Migrated("GASO", true);
        set => Preferences.SetBool("GASO", value);
    }

    public static bool MusicOn
    {
        get => Migrated("GAMO", true);
        set => Preferences.SetBool("GAMO", value);
    }

    public static bool Haptic
    {
        get => Preferences.GetBool("HPTCvfgvmbk", true);
        set => Preferences.SetBool("HPTCvfgvmbk", value);
    }

    public static bool GameServicesOn
    {
        get => Migrated("GAGP", true);
        set => Preferences.SetBool("GAGP", value);
    }

    public static Instrument Instrument
    {
        // Stored as the enum's number, so renumbering Instrument would change what saved choices
        // mean. The cast does not check that the number names a member.
        get => (Instrument)Preferences.GetInt("ITMAAB", (int)Instrument.Piano);
        set => Preferences.SetInt("ITMAAB", (int)value);
    }

    public static bool IsRTL
    {
        get => Migrated("ISRTL", false);
        set => Preferences.SetBool("ISRTL", value);
    }

    public static bool IsRussian
    {
        get => Migrated("ISRUSSIAN", false);
        set => Preferences.SetBool("ISRUSSIAN", value);
    }

    /// <summary>The consent answer: true for accepted.</summary>
    public static bool IsGDPR
    {
        get => Preferences.GetBool("result_gdpr", true);
        set => Preferences.SetBool("result_gdpr", value);
    }

    /// <summary>
    /// Tells a real answer from the default: with no key stored, IsGDPR already reads true while
    /// this is false. Setting IsGDPR to either value makes this true.
    /// </summary>
    public static bool IsConsentAnswered => Preferences.HasKey("result_gdpr");

    /// <summary>
    /// Reading does not clear it; it stays true until a caller stores false.
    /// </summary>
    public static bool IsFirstLoad
    {
        get => Preferences.GetBool("IFL_inaoir", true);
        set => Preferences.SetBool("IFL_inaoir", value);
    }

    /// <summary>Launches so far, this one included.</summary>
    public static int SessionCount
    {
        // Reading counts nothing: the launch code must store the raised number itself.
        get => Preferences.GetInt("SC_aitkp", 0);
        set => Preferences.SetInt("SC_aitkp", value);
    }

    public static int FastModeHighScore
    {
        get => FastModeHighScoreCounter.Value;
        set => FastModeHighScoreCounter.Value = value;
    }

    /// <summary>The rank on today's fast-mode leaderboard; 0 while unknown.</summary>
    public static int DailyRankFastMode
    {
        get => Preferences.GetInt("DRFMEM", 0);
        set => Preferences.SetInt("DRFMEM", value);
    }

    /// <summary>Levels left before the rating prompt.</summary>
    public static int Rate_VIPVersion
    {
        // Follows the remote value only until a countdown is stored. With neither key present it
        // reads 11; once 10 is stored, a newly fetched 20 no longer shows here.
        get => Preferences.GetInt("REVPIVMCONTITT", RemoteConfig_Rate_VIPVersion);
        set => Preferences.SetInt("REVPIVMCONTITT", value);
    }
}

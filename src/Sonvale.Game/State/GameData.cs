using Sonvale.Engine.Storage;

namespace Sonvale.State;

/// <summary>
/// The game's stored state: one property a value, written through at once. For the game thread only. The keys are
/// what players' devices already hold, so they never change.
/// </summary>
public static partial class GameData
{
    // All made by Open, which the game calls before anything else, and held by the running game.
    private static Store Opened =>
        RunningGame.Current.Stored ?? throw new InvalidOperationException("The stored state has not been opened.");
    private static DataSerializeUtility OlderFiles => Opened.OlderFiles;
    private static Cipher Cipher => Opened.Cipher;
    private static EncipheredCounter UnlockedWorldsCounter => Opened.UnlockedWorlds;
    private static EncipheredCounter HintsCounter => Opened.Hints;
    private static EncipheredCounter FastModeHighScoreCounter => Opened.FastModeHighScore;

    /// <summary>The store itself, for components that keep a few keys of their own.</summary>
    public static PreferenceStore Preferences => Opened.Preferences;

    /// <summary>The cloud-save text of this device.</summary>
    public static byte[] ToBytes => SavedProgress.OfDevice().ToBytes();

    /// <summary>Begins a run on the store, forgetting whatever an earlier run left in memory.</summary>
    public static void Open(PreferenceStore store, Settings settings, DataFolder dataFolder) =>
        RunningGame.Current.Stored = new Store(store, settings, dataFolder);

    public static string Encrypt(string plainText) => Cipher.Encrypt(plainText);

    public static string Decrypt(string encryptedText) => Cipher.Decrypt(encryptedText);

    /// <summary>Reads a key, first filling it from its older file if it is missing.</summary>
    internal static int Migrated(string key, int defaultValue)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetInt(key, OlderFiles.GetDataInt(key, defaultValue));
        return Preferences.GetInt(key, defaultValue);
    }

    private static bool Migrated(string key, bool defaultValue)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetBool(key, OlderFiles.GetDataBool(key, defaultValue));
        return Preferences.GetBool(key, defaultValue);
    }

    private static string Migrated(string key, string defaultValue)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetString(key, OlderFiles.GetDataString(key, defaultValue));
        return Preferences.GetString(key, defaultValue);
    }

    /// <summary>One game's opened store, with the enciphered counters and the older files that it migrates from.</summary>
    internal sealed class Store
    {
        public Store(PreferenceStore store, Settings settings, DataFolder dataFolder)
        {
            Preferences = store;
            OlderFiles = new DataSerializeUtility(dataFolder);
            Cipher = new Cipher(settings);
            UnlockedWorlds = new(store, Cipher, "GAUW", key => OlderFiles.GetDataInt(key, 1), unreadable: 1);
            Hints = new(store, Cipher, "GAH", key => OlderFiles.GetDataInt(key, InitialHints), unreadable: 0);
            FastModeHighScore = new(store, Cipher, "FMHS", _ => 0, unreadable: 0);
        }

        public PreferenceStore Preferences { get; }
        public DataSerializeUtility OlderFiles { get; }
        public Cipher Cipher { get; }
        public EncipheredCounter UnlockedWorlds { get; }
        public EncipheredCounter Hints { get; }
        public EncipheredCounter FastModeHighScore { get; }
    }
}

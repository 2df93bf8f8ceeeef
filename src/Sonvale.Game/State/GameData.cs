using Sonvale.Engine.Storage;

namespace Sonvale.State;

/// <summary>
/// The game's stored state: one property a value, written through at once. For the game thread only. The keys are
/// what players' devices already hold, so they never change.
/// </summary>
public static partial class GameData
{
    // All set by Open, which the game calls before anything else.
    private static DataSerializeUtility olderFiles = null!;
    private static Cipher cipher = null!;
    private static EncipheredCounter unlockedWorlds = null!;
    private static EncipheredCounter hints = null!;
    private static EncipheredCounter fastModeHighScore = null!;

    /// <summary>The store itself, for components that keep a few keys of their own.</summary>
    public static PreferenceStore Preferences { get; private set; } = null!;

    /// <summary>The cloud-save text of this device.</summary>
    public static byte[] ToBytes => SavedProgress.OfDevice().ToBytes();

    /// <summary>Begins a run on the store, forgetting whatever an earlier run left in memory.</summary>
    public static void Open(PreferenceStore store, Settings settings, DataFolder dataFolder)
    {
        Preferences = store;
        olderFiles = new DataSerializeUtility(dataFolder);
        cipher = new Cipher(settings);
        unlockedWorlds = new(store, cipher, "GAUW", key => olderFiles.GetDataInt(key, 1), unreadable: 1);
        hints = new(store, cipher, "GAH", key => olderFiles.GetDataInt(key, InitialHints), unreadable: 0);
        fastModeHighScore = new(store, cipher, "FMHS", _ => 0, unreadable: 0);
    }

    public static string Encrypt(string plainText) => cipher.Encrypt(plainText);

    public static string Decrypt(string encryptedText) => cipher.Decrypt(encryptedText);

    /// <summary>Reads a key, first filling it from its older file if it is missing.</summary>
    internal static int Migrated(string key, int defaultValue)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetInt(key, olderFiles.GetDataInt(key, defaultValue));
        return Preferences.GetInt(key, defaultValue);
    }

    private static bool Migrated(string key, bool defaultValue)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetBool(key, olderFiles.GetDataBool(key, defaultValue));
        return Preferences.GetBool(key, defaultValue);
    }

    private static string Migrated(string key, string defaultValue)
    {
        if (!Preferences.HasKey(key))
            Preferences.SetString(key, olderFiles.GetDataString(key, defaultValue));
        return Preferences.GetString(key, defaultValue);
    }
}

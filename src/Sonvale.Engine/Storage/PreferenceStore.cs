namespace Sonvale.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key. Reads come from memory; a write is on disk when it returns. A value of another
/// type reads as the default. For the game thread only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, object> values;
    private readonly PreferenceFile? file;

    private PreferenceStore(Dictionary<string, object> values, PreferenceFile? file)
    {
        this.values = values;
        this.file = file;
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public static PreferenceStore InMemory() => new([], null);

    /// <summary>Trouble with the disk leaves a notice in the data folder, and the store works on from memory.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game has the store open.</exception>
    public static PreferenceStore Open(DataFolder folder)
    {
        var file = new PreferenceFile(folder);
        return new PreferenceStore(file.Load(), file);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>A switch is stored as an integer, and only 1 is on.</summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value ? 1 : 0);

    public void Dispose() => file?.Dispose();

    private T Get<T>(string key, T defaultValue) => values.GetValueOrDefault(key) is T value ? value : defaultValue;

    private void Set<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T stored && stored.Equals(value))
            return;
        values[key] = value;
        file?.Write(key, value);
    }
}

namespace Sonvale.Local.Platform;

/// <summary>The player as this computer knows them.</summary>
/// <param name="DeviceId">Names this computer's files in a folder that several share.</param>
/// <param name="Achievements">The day on which each was unlocked, by identifier.</param>
internal sealed record Profile(Guid DeviceId, Dictionary<string, DateOnly> Achievements, List<Score> Scores)
{
    public static Profile Load(string path)
    {
        if (JsonFiles.Read<Profile>(path) is { } stored && !stored.Scores.Contains(null!))
            return stored;
        if (File.Exists(path))
            JsonFiles.TryDisk(() => File.Move(path, Path.ChangeExtension(path, ".damaged.json"), overwrite: true));
        var profile = new Profile(Guid.NewGuid(), [], []);
        JsonFiles.Write(path, profile);
        return profile;
    }

    public Profile Copy() => new(DeviceId, new(Achievements), [.. Scores]);
}

using Sonvale.Engine.Storage;

namespace Sonvale.Local.Platform;

/// <summary>The player as this computer knows them.</summary>
/// <param name="DeviceId">Names this computer's files in a folder that several share.</param>
/// <param name="Achievements">The day on which each was unlocked, by identifier.</param>
internal sealed record Profile(Guid DeviceId, Dictionary<string, DateOnly> Achievements, List<Score> Scores)
{
    /// <summary>A file that cannot be read is kept aside, and the player told once; this computer then starts anew.</summary>
    public static Profile Load(string path, Notices notices)
    {
        if (JsonFiles.Read(path, LocalJson.Default.Profile) is { } stored && !stored.Scores.Contains(null!))
            return stored;
        if (Files.IsThere(path))
            JsonFiles.TryDisk(() =>
                notices.Add(
                    $"The player's profile could not be read, so this computer starts with a new one. The old file is kept as {Files.KeepAside(path)}."
                )
            );
        var profile = new Profile(Guid.NewGuid(), [], []);
        JsonFiles.Write(path, profile, LocalJson.Default.Profile);
        return profile;
    }

    public Profile Copy() => new(DeviceId, new(Achievements), [.. Scores]);
}

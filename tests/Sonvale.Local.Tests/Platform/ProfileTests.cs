/*
 * Checks that Profile.Load sets an unreadable profile.json aside under a numbered name, adds one
 * notice for it and lets later loads succeed.
 */
using Sonvale.Engine.Storage;
using Sonvale.Local.Platform;

namespace Sonvale.Local.Tests.Platform;

public sealed class ProfileTests : IDisposable
{
    private static readonly string[] DamagedCopies = ["profile.damaged-1.json", "profile.damaged-2.json"];

    private readonly string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_unreadable_profile_is_kept_aside_without_losing_an_earlier_copy_and_the_player_told()
    {
        string path = Path.Combine(folder, "profile.json");
        var notices = new Notices();
        // The first text breaks off, while the second is valid JSON but a list and not an object.
        // Each needs a copy of its own.
        foreach (string damaged in new[] { "{ \"DeviceId\": ", "[]" })
        {
            File.WriteAllText(path, damaged);
            Profile.Load(path, notices);
        }

        Assert.Equal(
            ["{ \"DeviceId\": ", "[]"],
            DamagedCopies.Select(name => File.ReadAllText(Path.Combine(folder, name)))
        );
        Assert.Equal(2, notices.All.Count);
        Assert.All(notices.All, notice => Assert.Contains("profile could not be read", notice));
        // Two more loads must agree on the DeviceId and add no third notice.
        var kept = Profile.Load(path, notices);
        Assert.Equal(kept.DeviceId, Profile.Load(path, notices).DeviceId);
        Assert.Equal(2, notices.All.Count);
    }
}

using Sonvale.Engine.Scenes;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>Merges the device's progress with the saved game. No value is ever lowered, and no failure is reported.</summary>
/// <param name="afterRead">Runs after every read, whether or not it brought anything.</param>
public sealed class CloudSave(OutsideServices services, TimeProvider clock, Action? afterRead = null)
{
    public const string GP_saveName = "SonvaleSaves";

    private readonly DateTimeOffset loadedTime = clock.GetLocalNow();

    public IEnumerable<Wait> LoadDataFromCloudDelay() => Read((_, bytes) => OnSavedGameLoaded(bytes));

    public IEnumerable<Wait> SaveDataToCloudDelay() => Read(Commit);

    /// <summary>The larger of every value. Of a malformed version nothing is taken, and two of them give the device's own.</summary>
    public static byte[] ResolveConfilict(byte[] first, byte[] second) =>
        new[] { first, second }
            .Select(version => SavedProgress.Parse(version, allowExtraFields: true))
            .OfType<SavedProgress>()
            .DefaultIfEmpty(SavedProgress.OfDevice())
            .Aggregate((merged, version) => merged.MergedWith(version))
            .ToBytes();

    public static void ProcessCloudData(byte[] bytes) => SavedProgress.Parse(bytes)?.MergeIntoDevice();

    private IEnumerable<Wait> Read(Action<IOpenedGame, byte[]?> use)
    {
        yield return Wait.EndOfFrame;
        ServiceGuard.Quietly(() =>
        {
            if (services.Platform.IsSignedIn)
                services.SavedGames.Open(GP_saveName, ResolveConfilict, game => game?.Read(bytes => use(game, bytes)));
        });
    }

    private void OnSavedGameLoaded(byte[]? bytes)
    {
        if (bytes is not null)
            ProcessCloudData(bytes);
        afterRead?.Invoke();
    }

    // What could not be read is not overwritten: it may be further on than this device.
    private void Commit(IOpenedGame game, byte[]? opened)
    {
        if (opened is null)
            return;
        var now = clock.GetLocalNow();
        string description = $"Saved Game in World-{GameData.WorldProgress}, at {now:G}";
        ServiceGuard.Quietly(() =>
            game.Commit(ResolveConfilict(opened, GameData.ToBytes), description, now - loadedTime)
        );
    }
}

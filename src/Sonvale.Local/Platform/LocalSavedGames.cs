/*
 * Opens a saved game by reading this computer's record and the others' from the shared folder,
 * folding differing versions into one through the caller's handler, and answering with an opened
 * game that holds the merged bytes. Reading that game gives the bytes as they were at opening.
 * Committing writes a new record under the same name and leaves those bytes unchanged.
 */
using System.Text;
using Sonvale.Engine.Scenes;
using Sonvale.Services.Outside;

namespace Sonvale.Local.Platform;

/// <summary>Saved games in the shared folder. Where two computers' files differ, that is a conflict.</summary>
internal sealed class LocalSavedGames(SharedFolder folder, MainThreadQueue gameThread) : ISavedGames
{
    // Latin-1 keeps every byte, and leaves a text readable in the file.
    private static readonly Encoding Bytes = Encoding.Latin1;

    public void Open(string name, ConflictHandler resolve, Action<IOpenedGame?> answer) =>
        folder.Read(
            name,
            LocalJson.Default.SavedGame,
            (own, others) =>
            {
                // The own record goes first, so it is kept among equals and is the handler's first
                // argument: own "A" with others "A" and "B" gives two versions and one call of the
                // handler.
                var versions = others.Prepend(own).OfType<SavedGame>().DistinctBy(version => version.Data).ToList();
                byte[] data =
                    versions.Count == 0
                        ? []
                        : versions.Select(version => Bytes.GetBytes(version.Data)).Aggregate(resolve.Invoke);
                // A lone version is not written back, nor is a merge that equals the own data. The
                // description and played time come from the first version.
                if (versions.Count > 1 && Bytes.GetString(data) is var resolved && resolved != own?.Data)
                    folder.Write(name, versions[0] with { Data = resolved }, LocalJson.Default.SavedGame);
                answer(new OpenedGame(folder, gameThread, name, data));
            }
        );

    internal sealed record SavedGame(string Description, TimeSpan PlayedTime, string Data);

    private sealed class OpenedGame(SharedFolder folder, MainThreadQueue gameThread, string name, byte[] opened)
        : IOpenedGame
    {
        public void Read(Action<byte[]?> answer) => gameThread.Enqueue(() => answer(opened));

        public void Commit(byte[] data, string description, TimeSpan playedTime) =>
            folder.Write(
                name,
                new SavedGame(description, playedTime, Bytes.GetString(data)),
                LocalJson.Default.SavedGame
            );
    }
}

using System.Text.Json.Serialization.Metadata;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;

namespace Sonvale.Local.Platform;

/// <summary>
/// The saved-games folder. Each computer writes only its own file of each subject, so they may share it by any means.
/// It can be slow, and is only touched off the game thread.
/// </summary>
internal sealed class SharedFolder(
    string root,
    Guid deviceId,
    Worker worker,
    MainThreadQueue gameThread,
    Notices notices
)
{
    private readonly string ownName = deviceId.ToString("N");

    /// <summary>Answers on the game thread with this computer's record, if there is one, and those of the others.</summary>
    public void Read<T>(string subject, JsonTypeInfo<T> type, Action<T?, List<T>> answer)
        where T : class =>
        worker.Run(() =>
        {
            var records = JsonFiles
                .ReadAll(Path.Combine(root, subject), type, notices)
                .ToLookup(file => file.Name == ownName, file => file.Record);
            gameThread.Enqueue(() => answer(records[true].FirstOrDefault(), [.. records[false]]));
        });

    public void Write<T>(string subject, T record, JsonTypeInfo<T> type) =>
        worker.Run(() => JsonFiles.Write(Path.Combine(root, subject, ownName + ".json"), record, type));
}

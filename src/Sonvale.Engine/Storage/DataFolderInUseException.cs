namespace Sonvale.Engine.Storage;

/// <summary>Another copy of the game holds the data folder. The message is meant for the player.</summary>
public sealed class DataFolderInUseException(DataFolder folder)
    : Exception($"The game is already running with the data in {folder.Root}. Close that copy first.");

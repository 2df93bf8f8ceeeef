namespace Sonvale.Services.Outside;

/// <summary>Makes one version of a saved game out of two that conflict.</summary>
public delegate byte[] ConflictHandler(byte[] first, byte[] second);

/// <summary>Keeps saved games where the player's other devices find them. It answers later, on the game thread.</summary>
public interface ISavedGames
{
    /// <summary>Answers null when the saved game cannot be opened.</summary>
    void Open(string name, ConflictHandler resolve, Action<IOpenedGame?> answer);
}

/// <summary>A saved game whose conflicts have been resolved.</summary>
public interface IOpenedGame
{
    /// <summary>Answers null when the read fails, and no bytes when nothing has been saved yet.</summary>
    void Read(Action<byte[]?> answer);

    void Commit(byte[] data, string description, TimeSpan playedTime);
}

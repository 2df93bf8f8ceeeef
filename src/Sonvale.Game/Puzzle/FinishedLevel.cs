using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>A level as it was at its finish. By the time it is reported, the next one may be on the board.</summary>
/// <param name="IsLastInWorld">The world's progress stood at its last level.</param>
public readonly record struct FinishedLevel(
    int World,
    int Level,
    bool IsPLevel,
    bool IsFirstTime,
    bool IsLastInWorld,
    bool HadMistake,
    int NotesPlayed
)
{
    /// <summary>Its place among the levels of all worlds, from 1.</summary>
    public int Number => (World - 1) * Progress.LevelsPerWorld + Level;

    /// <summary>Fewer completions get an event of their own the farther the player has come.</summary>
    public bool HasOwnEvent =>
        World switch
        {
            <= 2 => true,
            <= 4 => Level % 5 == 0,
            <= 8 => Level % 10 == 0,
            <= 20 => World % 2 == 0 && Level == Progress.LevelsPerWorld,
            _ => false,
        };
}

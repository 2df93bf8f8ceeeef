using System.Collections.Concurrent;
using Sonvale.Engine.Scenes;
using Sonvale.Screens.Localization;

namespace Sonvale.State;

/// <summary>
/// What one running game holds behind the static faces that every part of it reaches: the stored state behind
/// <see cref="GameData"/>, the error reporter's log and listeners, and the text table. Each game has its own, so
/// several games can run side by side in one process, as the tests do.
/// </summary>
public sealed class RunningGame
{
    private static readonly AsyncLocal<RunningGame?> Entered = new();
    private static RunningGame? first;
    private static int made;

    private readonly ConcurrentDictionary<Type, object> held = new();

    public RunningGame()
    {
        if (Interlocked.Increment(ref made) == 1)
            first = this;
    }

    /// <summary>
    /// The game of this flow of work: the one it entered, or the one its starter had entered. A thread that no game
    /// started (a device's own thread) finds the process's only game; where there have been several it gets none.
    /// </summary>
    public static RunningGame Current => Entered.Value ?? (Volatile.Read(ref made) == 1 ? first : null) ?? Enter(new());

    /// <summary>The run's log, for those that have no scene at hand.</summary>
    public Log? Log { get; set; }

    /// <summary>The developer's switch: every report is shown as it stands, and services write their debug lines.</summary>
    public bool IsDebugMode { get; set; }

    internal GameData.Store? Stored { get; set; }

    internal LocalizationManager? Texts { get; set; }

    /// <summary>Every report, with the failure behind it when there is one.</summary>
    public event Action<string, Exception?>? Reported;

    /// <summary>Makes this the game of the calling flow of work and of whatever it starts from now on.</summary>
    public static RunningGame Enter(RunningGame game)
    {
        Entered.Value = game;
        return game;
    }

    /// <summary>
    /// This game's one <typeparamref name="T"/>: where a static face of the game keeps what would otherwise be shared by
    /// every game of the process. Made on first use, from any thread.
    /// </summary>
    public T Own<T>()
        where T : class, new() => (T)held.GetOrAdd(typeof(T), static _ => new T());

    internal void Report(string report, Exception? failure) => Reported?.Invoke(report, failure);
}

using Sonvale.Engine.Scenes;

namespace Sonvale.Services;

/// <summary>Lets a timed sequence wait for a service without holding up the frame.</summary>
internal static class Waiting
{
    public static IEnumerable<Wait> For(Task task)
    {
        while (!task.IsCompleted)
            yield return Wait.NextFrame;
    }

    /// <summary>A sequence that acts once the wait is over.</summary>
    public static IEnumerable<Wait> Then(this Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>The result of a task that has ended well; false while it runs, and when it failed or was cancelled.</summary>
    public static bool Succeeded<T>(this Task<T> task, out T result)
    {
        // Read only once the task is done, so nothing waits.
#pragma warning disable RS0030
        result = task.IsCompletedSuccessfully ? task.Result : default!;
#pragma warning restore RS0030
        return task.IsCompletedSuccessfully;
    }

    /// <summary>A sequence that acts on the task, on the game thread, once it has ended in any way.</summary>
    public static IEnumerable<Wait> Then<T>(this T task, Action<T> action)
        where T : Task
    {
        foreach (var wait in For(task))
            yield return wait;
        action(task);
    }
}

using System.Collections.Concurrent;

namespace Sonvale.Engine.Scenes;

/// <summary>Carries work from other threads to the start of the next step, in order of arrival.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> actions = new();

    public void Enqueue(Action action) => actions.Enqueue(action);

    internal void Drain(Runtime runtime)
    {
        for (int left = actions.Count; left > 0 && actions.TryDequeue(out var action); left--)
            runtime.Attempt(action, static action => action());
    }
}

namespace Sonvale.Local;

/// <summary>Does slow work in order and off the game thread, or at once for a run that must be the same every time.</summary>
internal sealed class Worker(bool isThreaded)
{
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;

    public Task Idle => last;

    public Task<T> Run<T>(Func<T> work)
    {
        if (!isThreaded)
            return Task.FromResult(work());
        lock (gate)
        {
            var next = last.ContinueWith(_ => work(), TaskScheduler.Default);
            last = next;
            return next;
        }
    }

    public Task Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });
}

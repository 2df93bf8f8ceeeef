namespace Sonvale.Engine.Sound.Rendering;

/// <summary>Passes the latest state from one thread to another over three buffers; neither ever waits, nothing piles up.</summary>
internal sealed class Handover<T>
    where T : new()
{
    private const int IndexMask = 3;
    private const int Unread = 4;

    private readonly T[] buffers = [new(), new(), new()];
    private int writing;
    private int between = 1;
    private int reading = 2;

    /// <summary>The writer's buffer. It holds an old state and has to be filled whole.</summary>
    public T Draft => buffers[writing];

    public void Publish() => writing = Interlocked.Exchange(ref between, writing | Unread) & IndexMask;

    public T TakeLatest()
    {
        if ((Volatile.Read(ref between) & Unread) != 0)
            reading = Interlocked.Exchange(ref between, reading) & IndexMask;
        return buffers[reading];
    }
}

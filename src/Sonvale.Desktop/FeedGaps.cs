using System.Diagnostics;

namespace Sonvale.Desktop;

/// <summary>
/// Times the sound card's takes from the queue that feeds it, as the thread that fills the queue sees them: a take that
/// found less than the card wanted left a gap, which lasts until the next whole one.
/// </summary>
internal sealed class FeedGaps
{
    private long lastWholeTake;
    private long longest;

    public TimeSpan Longest => Stopwatch.GetElapsedTime(0, Volatile.Read(ref longest));

    public void Forget()
    {
        Volatile.Write(ref lastWholeTake, 0);
        Volatile.Write(ref longest, 0);
    }

    /// <param name="before">What the queue held when it was last looked at, filling included.</param>
    /// <param name="now">What it holds now.</param>
    /// <param name="take">How much the card takes at a time.</param>
    public void Saw(int before, int now, int take)
    {
        if (now >= before || before < take)
            return;
        long time = Stopwatch.GetTimestamp();
        long last = Volatile.Read(ref lastWholeTake);
        if (last != 0 && time - last > Volatile.Read(ref longest))
            Volatile.Write(ref longest, time - last);
        Volatile.Write(ref lastWholeTake, time);
    }
}

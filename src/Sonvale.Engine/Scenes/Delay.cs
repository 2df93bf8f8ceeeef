using System.Collections;

namespace Sonvale.Engine.Scenes;

/// <summary>
/// An action after a wait, as <see cref="Component.After"/> runs it, but made once and started again as often as
/// needed, so that what a component does over and over makes nothing new.
/// </summary>
public sealed class Delay(Component owner, Action action) : IEnumerable<Wait>, IEnumerator<Wait>
{
    private Sequence? sequence;
    private float seconds;
    private int step;

    public Wait Current => Wait.Seconds(seconds);

    object IEnumerator.Current => Current;

    /// <summary>Acts once this wait is over; a wait still running is given up.</summary>
    public void Start(float wait)
    {
        (seconds, step) = (wait, 0);
        if (sequence is null)
            sequence = owner.Run(this);
        else
            owner.Runtime.Sequences.Restart(sequence);
    }

    public bool MoveNext()
    {
        if (++step == 2)
            action();
        return step == 1;
    }

    public void Reset() => step = 0;

    public void Dispose() { }

    public IEnumerator<Wait> GetEnumerator() => this;

    IEnumerator IEnumerable.GetEnumerator() => this;
}

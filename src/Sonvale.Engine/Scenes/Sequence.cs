namespace Sonvale.Engine.Scenes;

/// <summary>A running timed sequence.</summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> steps;
    private long waitingSinceStep;
    private double dueTime;

    internal Sequence(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>Among the sequences that the runner resumes.</summary>
    internal bool IsListed { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Begins again, from a first step that its steps have been wound back to.</summary>
    internal void Rewind() => IsRunning = true;

    internal bool IsDue(FrameTime time, bool atEndOfFrame) =>
        IsRunning
        && steps.Current.IsEndOfFrame == atEndOfFrame
        && (atEndOfFrame || (time.Steps > waitingSinceStep && time.Total >= dueTime));

    internal void Advance()
    {
        var runtime = Owner.Runtime;
        if (!runtime.Attempt(this, static sequence => sequence.MoveNext()))
            Stop();
    }

    /// <summary>Runs the finally blocks of a sequence that was ended part-way.</summary>
    internal void Close() => Owner.Runtime.Attempt(steps, static steps => steps.Dispose());

    private void MoveNext()
    {
        // Sums of 1/60 fall a hair short of whole seconds; without the slack a wait would take one step too many.
        const double slack = 1e-4;
        if (!steps.MoveNext())
            Stop();
        waitingSinceStep = Owner.Time.Steps;
        dueTime = Owner.Time.Total + steps.Current.Duration - slack;
    }
}

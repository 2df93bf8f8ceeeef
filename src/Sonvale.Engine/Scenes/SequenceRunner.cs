namespace Sonvale.Engine.Scenes;

/// <summary>Holds the timed sequences of a runtime and resumes those whose wait is over.</summary>
internal sealed class SequenceRunner(FrameTime time)
{
    private readonly List<Sequence> sequences = [];

    public Sequence Start(Component owner, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.Object.IsActiveInScene)
        {
            sequence.Stop();
            return sequence;
        }
        sequences.Add(sequence);
        sequence.IsListed = true;
        sequence.Advance();
        return sequence;
    }

    /// <summary>Runs a sequence that has run before from its first step again, as <see cref="Start"/> runs a new one.</summary>
    public void Restart(Sequence sequence)
    {
        sequence.Rewind();
        if (!sequence.Owner.Object.IsActiveInScene)
        {
            sequence.Stop();
            return;
        }
        if (!sequence.IsListed)
            sequences.Add(sequence);
        sequence.IsListed = true;
        sequence.Advance();
    }

    public void StopAll(Component owner)
    {
        foreach (var sequence in sequences)
            if (sequence.Owner == owner)
                sequence.Stop();
    }

    public void Resume(bool atEndOfFrame)
    {
        // Sequences begun during this pass wait for the next one.
        for (int i = 0, count = sequences.Count; i < count; i++)
            if (sequences[i].IsDue(time, atEndOfFrame))
                sequences[i].Advance();
    }

    public void DropEnded()
    {
        for (int i = sequences.Count - 1; i >= 0; i--)
        {
            var sequence = sequences[i];
            if (sequence.IsRunning)
                continue;
            sequences.RemoveAt(i);
            sequence.IsListed = false;
            sequence.Close();
        }
    }
}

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
        sequence.Advance();
        return sequence;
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
            sequence.Close();
        }
    }
}

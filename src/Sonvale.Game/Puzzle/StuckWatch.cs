namespace Sonvale.Puzzle;

/// <summary>Notices a player who has thought for long, or tapped often, without placing a correct block.</summary>
public sealed class StuckWatch
{
    private const int MostTries = 5;
    private const float MostThinkingSeconds = 12;
    private const float PulseSeconds = 7;

    private float userThinkingTime;
    private int tries;
    private bool isUserStuckOn;
    private float pulseTime;

    /// <summary>True when the hint button has pulsed for long enough.</summary>
    public bool Advance(float seconds)
    {
        userThinkingTime += seconds;
        pulseTime += seconds;
        return isUserStuckOn && pulseTime >= PulseSeconds;
    }

    public void CountTry() => tries++;

    public void NoteProgress() => (userThinkingTime, tries) = (0, 0);

    /// <summary>True at the moment the player counts as stuck, from which the pulse is timed.</summary>
    public bool TakeStuck()
    {
        if (userThinkingTime < MostThinkingSeconds && (tries < MostTries || isUserStuckOn))
            return false;
        Reset();
        return isUserStuckOn = true;
    }

    public void Reset()
    {
        NoteProgress();
        (isUserStuckOn, pulseTime) = (false, 0);
    }
}

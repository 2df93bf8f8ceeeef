namespace Sonvale.Desktop.Windowing;

/// <summary>Turns the passing of real time into 60 steps a second, whatever the display does.</summary>
public sealed class FramePacer
{
    public const double StepSeconds = 1.0 / 60;

    private const double StallSeconds = 0.1;

    // A step may be taken this much early. Without the slack, a 60 Hz display's jitter would
    // give some frames no step and the next ones two.
    private const double SlackSeconds = StepSeconds / 4;

    private double owed;

    /// <summary>How long after the last <see cref="Advance"/> the next step is due.</summary>
    public double SecondsUntilNextStep => StepSeconds - owed;

    /// <summary>The steps to take now: a few for a slow display, one of the true length after a stall.</summary>
    public (int Count, float Seconds) Advance(double elapsedSeconds)
    {
        if (elapsedSeconds >= StallSeconds)
        {
            owed = 0;
            return (1, (float)elapsedSeconds);
        }
        owed += elapsedSeconds;
        int count = (int)((owed + SlackSeconds) / StepSeconds);
        owed -= count * StepSeconds;
        return (count, (float)StepSeconds);
    }
}

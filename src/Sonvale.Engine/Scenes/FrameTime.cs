namespace Sonvale.Engine.Scenes;

/// <summary>Game time, as the steps have counted it.</summary>
public sealed class FrameTime
{
    public const int StepsPerSecond = 60;
    public const float StepLength = 1f / StepsPerSecond;

    /// <summary>A stall of this many seconds or more arrives as one step of its true length.</summary>
    public const float LongStep = 0.1f;

    /// <summary>The length of this step in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds since launch.</summary>
    public double Total { get; private set; }

    public long Steps { get; private set; }

    /// <summary>Animations that count in steps sit such a step out.</summary>
    public bool IsLongStep => Delta >= LongStep;

    internal void Advance(float seconds)
    {
        Delta = seconds;
        Total += seconds;
        Steps++;
    }
}

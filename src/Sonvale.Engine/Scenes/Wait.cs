namespace Sonvale.Engine.Scenes;

/// <summary>What a timed sequence waits for before it goes on.</summary>
public readonly record struct Wait(float Duration, bool IsEndOfFrame)
{
    public static Wait NextFrame => default;

    /// <summary>The end of this step, or of the next one when the sequence is already running at the end of a step.</summary>
    public static Wait EndOfFrame => new(0, true);

    /// <summary>At least until the next step.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);
}

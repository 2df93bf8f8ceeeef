namespace Sonvale.FastMode;

/// <summary>A countdown in seconds. It runs on below zero, and added time never lifts it above its start.</summary>
public sealed class Timer(float timerValue)
{
    private float timerValue = timerValue;
    private float spent;

    /// <summary>Begins again from a new start.</summary>
    public void Restart(float value) => (timerValue, spent) = (value, 0);

    public float GetCurrentTime() => timerValue - spent;

    public bool IsFinished() => GetCurrentTime() <= 0;

    public void AddExtraTime(float et) => spent = MathF.Max(0, spent - et);

    public void ConsumeTime(float seconds) => spent += seconds;
}

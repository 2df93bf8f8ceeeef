namespace Sonvale.Engine.Sound;

/// <summary>One number of the mixer, written by the game thread and read by the audio thread.</summary>
public sealed class AudioParameter(float value)
{
    private volatile float current = value;

    public float Value
    {
        get => current;
        set => current = value;
    }
}

namespace Sonvale.Engine.Sound.Effects;

/// <summary>A stage of a group's signal path. It runs on the audio thread and belongs to one group.</summary>
public abstract class AudioEffect
{
    /// <summary>Fed into whatever decays, because numbers that come very close to zero slow the processor down.</summary>
    private protected const float Trickle = 1e-15f;

    internal abstract void Process(Span<float> left, Span<float> right);
}

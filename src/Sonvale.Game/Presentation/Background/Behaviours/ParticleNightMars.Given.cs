namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class ParticleNightMars
{
    /// <summary>Circles its parent's origin, not the world's.</summary>
    public bool isNewHome { get; init; }
}

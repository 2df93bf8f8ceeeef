namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class LightBeam
{
    /// <summary>Seconds between the two fades.</summary>
    public float maxTime { get; set; }
}

namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class PartJungle
{
    /// <summary>True while rising.</summary>
    public bool direction { get; set; } = true;
}

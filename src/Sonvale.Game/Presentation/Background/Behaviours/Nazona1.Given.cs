namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class Nazona1
{
    /// <summary>Seconds from one side to the other.</summary>
    public required float speed { get; init; }
}

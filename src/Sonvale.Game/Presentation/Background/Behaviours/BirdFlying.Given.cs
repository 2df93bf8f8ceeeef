/*
 * Tells a wing its side and its goal; Step mirrors the wing whose right is false.
 */
namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class BirdFlying
{
    public required bool right { get; init; }
    public Vector2 target { get; set; }
}

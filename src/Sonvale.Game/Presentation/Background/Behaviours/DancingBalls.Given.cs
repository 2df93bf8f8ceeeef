/*
 * Sets the radius of each ball's circle, which is also how far that circle's centre lies from the
 * shared starting point.
 */
namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class DancingBalls
{
    public float radius { get; init; } = 0.3f;
}

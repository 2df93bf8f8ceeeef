/*
 * Holds the swimmer's goal, to be set before StartAnim takes its heading from it, and its optional
 * wake.
 */
using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class SwimSim
{
    /// <summary>
    /// Measured in the parent's space, as it is compared with LocalPosition.
    /// </summary>
    public Vector2 targetPosition { get; set; }
    public Trail? tr { get; init; }
}

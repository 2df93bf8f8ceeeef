/*
 * Sets the strip's spacing and tells whether its motion is gliding.
 */
namespace Sonvale.Screens.Home;

public sealed partial class NewHomeController
{
    public const float distBetweenWorlds = 1300;

    public bool isMovingWorlds => motion.IsGliding;
}

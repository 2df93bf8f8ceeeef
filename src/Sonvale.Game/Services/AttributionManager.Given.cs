/*
 * Holds the running game's component, null until Wake sets it.
 */
namespace Sonvale.Services;

public sealed partial class AttributionManager
{
    public static AttributionManager? instance
    {
        get => ThisGame.Manager;
        private set => ThisGame.Manager = value;
    }
}

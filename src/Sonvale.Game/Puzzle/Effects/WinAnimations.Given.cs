/*
 * Holds the flag that WinAnimationStart raises and AllAnimsFinished lowers.
 */
namespace Sonvale.Puzzle.Effects;

public sealed partial class WinAnimations
{
    public bool winAnimGeneral { get; private set; }
}

/*
 * Keeps the current world, null until first set, and the state that StepState acts on.
 */
using Sonvale.Puzzle;

namespace Sonvale.Screens.Home;

public sealed partial class WorldController
{
    public World currentWorld { get; set; } = null!;
    public State state { get; private set; }
}

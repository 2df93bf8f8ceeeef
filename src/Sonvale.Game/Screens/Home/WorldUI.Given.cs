namespace Sonvale.Screens.Home;

public sealed partial class WorldUI
{
    /// <summary>The bars count up to the progress made in the last level.</summary>
    public bool progressAnimation => countingUp is { IsRunning: true };
}

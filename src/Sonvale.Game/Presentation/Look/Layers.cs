namespace Sonvale.Presentation.Look;

/// <summary>The drawing layers of the world, and the cameras' masks over them.</summary>
public static class Layers
{
    public const int Background = 0;
    public const int Board = 8;

    /// <summary>On a tall screen the main camera keeps the background and a second one takes the board.</summary>
    public const int BackgroundMask = 535;

    public const int ForegroundMask = 288;
}

namespace Sonvale.Presentation.Look;

/// <summary>What lies over what. Orders below 0 are darkened by the vignette.</summary>
public static class CanvasOrder
{
    public const int FastRound = -10;
    public const int Screen = 0;
    public const int Tutorial = 10;
    public const int Menu = 20;
    public const int MenuToggle = 30;
    public const int Panel = 40;
    public const int ServiceScreen = 50;
    public const int MessageBox = 60;
    public const int Fade = 70;
    public const int Interlude = 80;
}

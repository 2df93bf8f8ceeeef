namespace Sonvale.Presentation.Background;

/// <summary>The sorting orders of the background, all below those of the board.</summary>
public static class BackgroundOrder
{
    public const int Backdrop = 0;
    public const int Beams = 1;
    public const int Effects = WavySprite.orderInLayer;
    public const int Veil = 5;
}

using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

public sealed partial class WavySprite
{
    /// <summary>All wave sprites share one sorting order; their depths and the tree's order arrange them.</summary>
    public const int orderInLayer = 4;

    public enum waveDirections
    {
        Vertical,
        Horizontal,
    }

    public enum objSides
    {
        Top,
        Right,
        Bottom,
        Left,
        None,
    }

    public Picture? texture { get; set; }
    public Color tint
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>Inner grid lines.</summary>
    public int divisionsX { get; set; } = 10;
    public int divisionsY { get; set; } = 10;

    /// <summary>The axis along which points swing; the wave travels along the other one.</summary>
    public waveDirections waveDirection { get; set; }
    public objSides staticSide { get; set; } = objSides.Bottom;

    /// <summary>Radians from one end of the picture to the other.</summary>
    public float waveFrequency { get; set; } = 10;

    /// <summary>The widest swing, as a share of the longer side.</summary>
    public float waveForce { get; set; } = 0.03f;

    /// <summary>Radians a second.</summary>
    public float waveSpeed { get; set; } = 1;
}

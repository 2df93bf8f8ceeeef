using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;

namespace Sonvale.Screens.Home;

/// <summary>The faint line from one world to the next, which is lit from its left end once the first is finished.</summary>
public sealed class GuideLine : RoundedBox
{
    private readonly RoundedBox overlay = new()
    {
        Anchors = Anchors.Left,
        Pivot = new(0, 0.5f),
        Size = new(0, 11),
    };

    public GuideLine(string name, float length)
        : base(name)
    {
        Pivot = new(0, 0.5f);
        Size = new(length, 6);
        Color = Color.White.WithAlpha(0.3f);
        Add(overlay);
    }

    public float LitLength
    {
        get => overlay.Size.X;
        set => overlay.Size = overlay.Size with { X = value };
    }
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;

namespace Sonvale.Presentation.Look;

/// <summary>Darkens the whole screen behind a panel and takes the pointer.</summary>
public class Dim : Image
{
    public Dim(float darkness = 0.6f)
        : base("Dim")
    {
        Anchors = Anchors.Stretch;
        Color = Color.Black.WithAlpha(darkness);
        TakesPointer = true;
    }
}

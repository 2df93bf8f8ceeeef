using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

/// <summary>A sprite of light whose behaviour gives it alphas so faint that a painted sky would swallow them.</summary>
public sealed class Gleam(float strength) : Sprite
{
    // Pure red, green or blue light looks harsh.
    private const float Paleness = 0.2f;

    protected override void Draw(Painter painter)
    {
        KeepScalesShownReady(painter);
        var box = Box.Around(Pivot, Size ?? Vector2.One);
        // So that a material can smooth its edges over a pixel, however wide the light is drawn.
        Material?.SetFloat("_Width", box.Size.X * painter.PixelsPerUnit.X);
        painter.DrawPicture(
            Picture,
            box,
            Color.Lerp(Color, Color.White.WithAlpha(Color.A), Paleness).Faded(strength),
            Material,
            additive: true
        );
    }
}

using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

/// <summary>A sprite of light whose behaviour gives it alphas so faint that a painted sky would swallow them.</summary>
public sealed class Gleam(float strength) : Sprite
{
    protected override void Draw(Painter painter) =>
        painter.DrawPicture(Picture, Box.Around(Pivot, Size ?? Vector2.One), Color.Faded(strength), additive: true);
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Consent;

/// <summary>Stretches its sprite over the camera's view and gives its material the colours of the sky.</summary>
public sealed class BackgroundView(Camera camera) : Component
{
    public required Color TopColor { get; init; }
    public required Color BottomColor { get; init; }

    private Sprite Sprite => (Sprite)Object;

    public void SetColors() => Sprite.Material!.SetColor("_TopColor", TopColor).SetColor("_BottomColor", BottomColor);

    protected override void Wake()
    {
        Sprite.Size = new(camera.OrthographicSize * 2.1f * camera.Aspect, camera.OrthographicSize * 2);
        SetColors();
    }
}

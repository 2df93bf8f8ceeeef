using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Sets how strongly its sprite shows, through its material if it has one, and turns it slowly about its centre.</summary>
public sealed partial class GradientShaderAnim : Component
{
    protected override void Wake()
    {
        var sprite = (Sprite)Object;
        if (sprite.Material is { } material)
            material.SetFloat("_Alpha", alphaUser);
        else
            sprite.Color = sprite.Color.Faded(alphaUser);
    }

    protected override void Step() => Object.Rotation = (Object.Rotation + rotationSpeed) % 360;
}

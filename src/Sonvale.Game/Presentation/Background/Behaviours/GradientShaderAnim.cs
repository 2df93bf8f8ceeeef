using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Sets how strongly its sprite's material shows, and turns the sprite slowly about its centre.</summary>
public sealed partial class GradientShaderAnim : Component
{
    protected override void Wake() => ((Sprite)Object).Material!.SetFloat("_Alpha", alphaUser);

    protected override void Step() => Object.Rotation = (Object.Rotation + rotationSpeed) % 360;
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Sets how strongly its sprite's material shows, and turns the sprite slowly about its centre.</summary>
public sealed class GradientShaderAnim : Component
{
    public required float alphaUser { get; init; }

    /// <summary>Degrees a step.</summary>
    public float rotationSpeed { get; init; } = 0.1f;

    protected override void Wake() => ((Sprite)Object).Material!.SetFloat("_Alpha", alphaUser);

    protected override void Step() => Object.Rotation = (Object.Rotation + rotationSpeed) % 360;
}

/*
 * Holds the strength that Wake applies and the turn that Step adds, by default 3600 steps to a
 * full circle.
 */
namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class GradientShaderAnim
{
    /// <summary>
    /// Goes to the material's _Alpha, or fades the sprite's own colour where there is no material.
    /// </summary>
    public required float alphaUser { get; init; }

    /// <summary>Degrees a step.</summary>
    public float rotationSpeed { get; init; } = 0.1f;
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background.Behaviours;

namespace Sonvale.Presentation.Background;

/// <summary>Templates of the parts of a landscape that move. Their places match the paintings under them.</summary>
internal static partial class Scenery
{
    private const int Order = BackgroundOrder.Effects;

    /// <summary>The heights from which fish leap, nearest first. A wave's crest stands just above each.</summary>
    public static IReadOnlyList<float> WaveRows { get; } = [-45, -25, 0];

    public static Picture Named(string name) => new("Worlds/Effects/" + name);

    public static SceneObject Group(params SceneObject[] parts) => new() { Children = { parts } };

    /// <summary>Something rooted at the bottom that bends in the wind.</summary>
    private static WavySprite Swaying(
        string picture,
        float y,
        float width,
        float force,
        float speed,
        int color = 0xFFFFFF
    ) =>
        new()
        {
            texture = Named(picture),
            LocalY = y,
            UniformScale = width,
            tint = Color.Hex(color),
            divisionsX = 0,
            waveDirection = WavySprite.waveDirections.Horizontal,
            waveFrequency = 1.2f,
            waveForce = force,
            waveSpeed = speed,
        };

    /// <param name="hole">How far from the middle, as a share of half the size, the picture is clear all round.</param>
    private static Sprite Turning(
        string picture,
        Vector2 position,
        float size,
        int color,
        float alpha,
        float speed,
        float hole = 0
    ) =>
        new()
        {
            Picture = Named(picture),
            // A plain picture takes its tint and strength from the paint, which is cheaper than a shader. The shader
            // is worth it where the picture is clear in the middle, since then it runs only over the ring round it.
            Material = hole > 0 ? new Material("Shaders/faded").WithRing(hole, 1) : null,
            LocalPosition = position,
            Size = new(size),
            Color = Color.Hex(color),
            SortingOrder = Order,
            Components =
            {
                new GradientShaderAnim { alphaUser = alpha, rotationSpeed = speed },
            },
        };
}

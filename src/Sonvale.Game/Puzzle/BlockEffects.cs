using Sonvale.Engine.Drawing;

namespace Sonvale.Puzzle;

/// <summary>The ways in which the heart of a placed block shines. They share one shader, so a new world compiles none.</summary>
public static class BlockEffects
{
    public static Material Named(string name) =>
        name switch
        {
            "ember" => Wave(speed: 1.8f, swing: 0.14f, light: 0.8f).SetFloat("_Dimming", 0.3f),
            "ripple" => Wave(speed: -2.6f).SetFloat("_Rings", 15),
            "sheen" => Wave(speed: 2.2f).SetFloat("_Bands", -3),
            "twinkle" => Wave(speed: 1.6f, swing: 0.18f).SetFloat("_Facets", 1),
            _ => throw new InvalidDataException($"There is no block effect {name}."),
        };

    // The shader's setting reaches 0.35 of the block out from its middle, and clear picture lies beyond.
    private const float Reach = 0.72f;

    private static Material Wave(float speed, float swing = 0.16f, float light = 0.76f) =>
        new Material("Shaders/block-heart")
            .WithReach(Reach)
            .SetFloat("_Speed", speed)
            .SetFloat("_Swing", swing)
            .SetFloat("_Light", light);
}

using Sonvale.Engine.Drawing;

namespace Sonvale.Puzzle;

/// <summary>The ways in which the heart of a placed block shines. They share one shader, so a new world compiles none.</summary>
public static class BlockEffects
{
    public static Material Named(string name) =>
        name switch
        {
            "ember" => Wave(speed: 1.8f, swing: 0.14f, light: 0.8f, dimming: 0.3f),
            "ripple" => Wave(speed: -2.6f, rings: 15),
            "sheen" => Wave(speed: 2.2f, bands: -3),
            "twinkle" => Wave(speed: 1.6f, swing: 0.18f, facets: 1),
            _ => throw new InvalidDataException($"There is no block effect {name}."),
        };

    // The shader's setting reaches 0.35 of the block out from its middle, and clear picture lies beyond.
    private const float Reach = 0.72f;

    /// <param name="speed">Radians a second.</param>
    /// <param name="dimming">How much darker it is for each unit outwards.</param>
    /// <param name="rings">Radians for each unit outwards.</param>
    /// <param name="bands">Radians for each unit to the right or down.</param>
    /// <param name="facets">1 sends the wave round the middle, two crests to a turn.</param>
    private static Material Wave(
        float speed,
        float swing = 0.16f,
        float light = 0.76f,
        float dimming = 0,
        float rings = 0,
        float bands = 0,
        float facets = 0
    ) =>
        new Material("Shaders/block-heart")
            .WithReach(Reach)
            .SetFloat("_Speed", speed)
            .SetVector("_Wave", new(light, dimming, swing, facets))
            .SetVector("_Reach", new(rings, bands, 0, 0));
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background;

/// <summary>One of the backgrounds: its painting, and what moves in it besides the particle generator's effects.</summary>
public sealed class WorldArt(string name)
{
    private static readonly Color WavesMat = Color.Hex(0xE6F6FF);

    /// <summary>Art 1 comes first.</summary>
    public static IReadOnlyList<WorldArt> All { get; } =
    [
        new("ember-night") { BeamColor = new(0.99f, 0.27f, 0.14f), Air = Weather.Embers },
        new("smiling-pond") { Material = Water(waterline: 0.66f, shore: 0.86f) },
        new("amber-river")
        {
            Material = Water(waterline: -1, shore: 2, waver: 0.0015f, ripples: 40),
            Air = Weather.FloatingLeaves,
        },
        new("aurora") { Material = Water(waterline: 0.77f, shore: 0.92f), Air = Weather.Stars },
        new("lonely-wind"),
        new("deep-jungle"),
        new("candy-clouds"),
        new("golden-ocean")
        {
            Material = Water(waterline: -1, shore: 2, waver: 0.004f, ripples: 30),
            Air = Weather.Bubbles,
        },
        new("moonlit-dunes"),
        new("stargazer"),
        new("smoking-meadow"),
        new("tornado"),
        new("peach-orchard") { Air = Weather.Petals },
        new("ice-city") { BeamColor = Color.White, Material = Water(waterline: 0.76f, shore: 0.92f, waver: 0.0015f) },
        new("sunset-flight") { Material = Water(waterline: 0.7f, shore: 0.8f) },
        new("rolling-waves") { Tint = WavesMat },
        new("dancing-lights") { Air = Weather.SkyLanterns },
        new("firefly-wood"),
        new("paper-town"),
        new("autumn"),
        new("geometry"),
        new("grain-field"),
        new("straw-hills"),
        new("eclipse"),
    ];

    public string FileName { get; } = $"Worlds/{name}.svg";

    /// <summary>What the painting is drawn through; without one it stands still.</summary>
    public Material? Material { get; private init; }

    public Color Tint { get; private init; } = Color.White;

    /// <summary>The colour of the light beams, in an art that has them.</summary>
    public Color? BeamColor { get; private init; }

    /// <summary>Makes what drifts in the air, behind the generator's effects.</summary>
    public Func<SceneObject>? Air { get; private init; }

    private static Material Water(float waterline, float shore, float waver = 0.003f, float ripples = 330) =>
        new Material("Shaders/backdrop")
            .SetFloat("_Waterline", waterline)
            .SetFloat("_Shore", shore)
            .SetFloat("_Waver", waver)
            .SetFloat("_Ripples", ripples);
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background;

/// <summary>One of the backgrounds: its painting, and what moves in it besides the particle generator's effects.</summary>
public sealed class WorldArt(string name, Color dusk)
{
    private static readonly Color WavesMat = Color.Hex(0xE6F6FF);

    /// <summary>Art 1 comes first.</summary>
    public static IReadOnlyList<WorldArt> All { get; } =
    [
        new("ember-night", Color.Hex(0x2A0A30, 0.73f)) { BeamColor = new(0.99f, 0.27f, 0.14f), Air = Weather.Embers },
        new("smiling-pond", Color.Hex(0x0A2838, 0.7f)) { Material = Water(waterline: 0.66f, shore: 0.86f) },
        new("amber-river", Color.Hex(0x300E08, 0.66f))
        {
            Material = Water(waterline: -1, shore: 2, waver: 0.0015f, ripples: 40),
            Air = Weather.FloatingLeaves,
        },
        new("aurora", Color.Hex(0x04142C, 0.54f))
        {
            Material = Water(waterline: 0.77f, shore: 0.92f),
            Air = Weather.Stars,
        },
        new("lonely-wind", Color.Hex(0x141C38, 0.7f)),
        new("deep-jungle", Color.Hex(0x04241C, 0.52f)),
        new("candy-clouds", Color.Hex(0x2C1458, 0.72f)),
        new("golden-ocean", Color.Hex(0x06243C, 0.58f))
        {
            Material = Water(waterline: -1, shore: 2, waver: 0.004f, ripples: 30),
            Air = Weather.Bubbles,
        },
        new("moonlit-dunes", Color.Hex(0x141440, 0.64f)),
        new("stargazer", Color.Hex(0x080C2C, 0.6f)),
        new("smoking-meadow", Color.Hex(0x0C2824, 0.72f)),
        new("tornado", Color.Hex(0x0E1A20, 0.62f)),
        new("peach-orchard", Color.Hex(0x38122C, 0.7f)) { Air = Weather.Petals },
        new("ice-city", Color.Hex(0x081C48, 0.71f))
        {
            BeamColor = Color.White,
            Material = Water(waterline: 0.76f, shore: 0.92f, waver: 0.0015f),
        },
        new("sunset-flight", Color.Hex(0x300E44, 0.7f)) { Material = Water(waterline: 0.7f, shore: 0.8f) },
        new("rolling-waves", Color.Hex(0x08204C, 0.68f)) { Tint = WavesMat },
        new("dancing-lights", Color.Hex(0x180830, 0.64f)) { Air = Weather.SkyLanterns },
        new("firefly-wood", Color.Hex(0x03181E, 0.44f)),
        new("paper-town", Color.Hex(0x181C40, 0.68f)),
        new("autumn", Color.Hex(0x2C0C0C, 0.72f)),
        new("geometry", Color.Hex(0x120C38, 0.64f)),
        new("grain-field", Color.Hex(0x24122C, 0.72f)),
        new("straw-hills", Color.Hex(0x082830, 0.69f)),
        new("eclipse", Color.Hex(0x06061A, 0.58f)),
    ];

    public string FileName { get; } = $"Worlds/{name}.svg";

    /// <summary>The haze behind a board. The brighter the painting, the thicker it has to be.</summary>
    public Color Dusk { get; } = dusk;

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

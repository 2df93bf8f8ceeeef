using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background;

/// <summary>One of the backgrounds: its painting, and everything that moves in it.</summary>
public sealed class WorldArt(string name, Color dusk)
{
    private static readonly Color WavesMat = Color.Hex(0xE6F6FF);

    /// <summary>Art 1 comes first.</summary>
    public static IReadOnlyList<WorldArt> All { get; } =
    [
        new("ember-night", Color.Hex(0x2A0A30, 0.73f))
        {
            BeamColor = new(0.99f, 0.27f, 0.14f),
            Air = Weather.Embers,
            Moving = g => g.CreateGlows(),
        },
        new("smiling-pond", Color.Hex(0x0A2838, 0.7f))
        {
            Material = Water(waterline: 0.66f, shore: 0.86f),
            Moving = g => g.Place(Weather.partObject2),
        },
        new("amber-river", Color.Hex(0x300E08, 0.66f))
        {
            Material = Water(waterline: -1, shore: 2, waver: 0.0015f, ripples: 40),
            Air = Weather.FloatingLeaves,
            Moving = g => g.CreateRiver(),
            Recurring = g => g.RiverWhenDue(),
        },
        new("aurora", Color.Hex(0x04142C, 0.54f))
        {
            Material = Water(waterline: 0.77f, shore: 0.92f),
            Air = Weather.Stars,
            Moving = g => g.CreateAurora(),
        },
        new("lonely-wind", Color.Hex(0x141C38, 0.7f)) { Moving = g => g.CreateDustAndWind() },
        new("deep-jungle", Color.Hex(0x04241C, 0.52f)) { Moving = g => g.Place(Scenery.partJungle) },
        new("candy-clouds", Color.Hex(0x2C1458, 0.72f)) { Moving = g => g.Place(Scenery.partMist) },
        new("golden-ocean", Color.Hex(0x06243C, 0.58f))
        {
            Material = Water(waterline: -1, shore: 2, waver: 0.004f, ripples: 30),
            Air = Weather.Bubbles,
            Moving = g => g.CreateSwimmers(),
            Recurring = g => g.SwimmersWhenDue(),
        },
        new("moonlit-dunes", Color.Hex(0x141440, 0.64f)) { Moving = g => g.PlaceLater(Scenery.partAlgeriaHills) },
        new("stargazer", Color.Hex(0x080C2C, 0.6f)) { Moving = g => g.Place(Weather.partAstronomyNight) },
        new("smoking-meadow", Color.Hex(0x0C2824, 0.72f)) { Moving = g => g.Place(Scenery.partSmokingGrass) },
        new("tornado", Color.Hex(0x0E1A20, 0.62f)) { Moving = g => g.Place(Scenery.partTornado) },
        new("peach-orchard", Color.Hex(0x38122C, 0.7f)) { Air = Weather.Petals, Moving = g => g.CreatePeach() },
        new("ice-city", Color.Hex(0x081C48, 0.71f))
        {
            BeamColor = Color.White,
            Material = Water(waterline: 0.76f, shore: 0.92f, waver: 0.0015f),
            Moving = g => g.Place(Weather.partIce),
        },
        new("sunset-flight", Color.Hex(0x300E44, 0.7f))
        {
            Material = Water(waterline: 0.7f, shore: 0.8f),
            Moving = g => g.CreateBird(),
            Recurring = g => g.BirdWhenDue(),
        },
        new("rolling-waves", Color.Hex(0x08204C, 0.68f))
        {
            Tint = WavesMat,
            Moving = g => g.CreateWaves(),
            Recurring = g => g.FishWhenDue(),
        },
        new("dancing-lights", Color.Hex(0x180830, 0.64f))
        {
            Air = Weather.SkyLanterns,
            Moving = g => g.CreateDancingBalls(),
            Recurring = g => g.BallsWhenGone(),
        },
        new("firefly-wood", Color.Hex(0x03181E, 0.44f)) { Moving = g => g.CreateStalksAndSeeds() },
        new("paper-town", Color.Hex(0x181C40, 0.68f)) { Moving = g => g.Place(Weather.partPapel) },
        new("autumn", Color.Hex(0x2C0C0C, 0.72f)) { Moving = g => g.Place(Weather.partAutumn) },
        new("geometry", Color.Hex(0x120C38, 0.64f)) { Moving = g => g.PlaceLater(Scenery.partGeo) },
        new("grain-field", Color.Hex(0x24122C, 0.72f)) { Moving = g => g.Place(Scenery.partGrain) },
        new("straw-hills", Color.Hex(0x082830, 0.69f)) { Moving = g => g.Place(Scenery.partStraw) },
        new("eclipse", Color.Hex(0x06061A, 0.58f)) { Moving = g => g.Place(Scenery.partEclipse) },
    ];

    public string FileName { get; } = $"Worlds/{name}.svg";

    /// <summary>The haze behind a board. The brighter the painting, the thicker it has to be.</summary>
    public Color Dusk { get; } = dusk;

    /// <summary>What the painting is drawn through; without one it stands still.</summary>
    public Material? Material { get; private init; }

    /// <summary>Multiplies the painting's colours.</summary>
    public Color Tint { get; private init; } = Color.White;

    /// <summary>The colour of the light beams, in an art that has them.</summary>
    public Color? BeamColor { get; private init; }

    /// <summary>Makes what drifts in the air, behind the generator's effects.</summary>
    public Func<SceneObject>? Air { get; private init; }

    /// <summary>What the particle generator makes in front of the painting when the art is shown.</summary>
    internal Action<ParticleGenerator>? Moving { get; private init; }

    /// <summary>What the particle generator checks at every step while the art is shown, to add more.</summary>
    internal Action<ParticleGenerator>? Recurring { get; private init; }

    /// <param name="waterline">From 0 at the top to 1 at the bottom.</param>
    /// <param name="shore">Where the wavering ends again.</param>
    /// <param name="waver">The widest shift, as a share of the width.</param>
    /// <param name="ripples">Radians of the wave from the top to the bottom.</param>
    private static Material Water(float waterline, float shore, float waver = 0.003f, float ripples = 330) =>
        new Material("Shaders/backdrop")
            .SetFloat("_Waterline", waterline)
            .SetFloat("_Shore", shore)
            .SetFloat("_Shift", waver * Backdrop.WaveTurnsAcross)
            .SetFloat("_Ripples", ripples)
            .Opaque();
}

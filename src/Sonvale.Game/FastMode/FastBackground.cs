using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.FastMode.Effects;
using Sonvale.Presentation.Background;
using Sonvale.Presentation.Look;

namespace Sonvale.FastMode;

/// <summary>Behind fast mode: six bands of colour that wave over one another under a plain sky, and rising sparks.</summary>
public sealed class FastBackground : SceneObject
{
    private const int Waves = 6;
    private const float Width = 80;
    private const float WaveSpacing = 17;
    private const float TopCrest = 42;

    /// <summary>Each band reaches only a little below the crest of the next, so that no pixel is painted six times.</summary>
    private const float BandHeight = 27;

    public FastBackground()
        : base("Fast background")
    {
        Drawable[] layers =
        [
            new Sprite { Size = new(Width, 40), LocalY = TopCrest + 10 },
            .. Enumerable.Range(0, Waves).Select(Wave),
        ];
        Children.Add(layers);
        Add(
            new ParticleEmitter
            {
                Picture = Shapes.Glow,
                SortingOrder = WavySprite.orderInLayer,
                Area = new(68, 130),
                Rate = 9,
                Direction = (85, 95),
                Speed = (3, 10),
                Lifetime = (2, 4),
                Size = (0.5f, 1.2f),
                ColorOverLife = new(Color.White.WithAlpha(0), Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)),
            }
        );
        Colors = AddComponent(new FastColors(layers));
    }

    public FastColors Colors { get; }

    private static WavySprite Wave(int row)
    {
        float height = row == Waves - 1 ? 1.4f * BandHeight : BandHeight;
        return new()
        {
            texture = new("Pictures/Fast/wave"),
            Scale = new(Width, 3 * height),
            LocalY = TopCrest - row * WaveSpacing - height,
            divisionsX = 40,
            divisionsY = 0,
            waveFrequency = 6.5f + 1.7f * (row % 3),
            waveForce = 0.02f + 0.002f * row,
            waveSpeed = (row % 2 == 0 ? 1 : -1) * (0.7f + 0.12f * row),
            WavePhase = 2.4f * row,
        };
    }
}

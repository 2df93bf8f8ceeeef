/*
 * Builds an icon on a round, outlined disc with a glow behind it and an emitter of sparks. The
 * constructor decides whether the sparks are active; Sparkle asks the same emitter for a burst.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

/// <summary>The glowing icon at the head of a panel.</summary>
public sealed class Emblem : Widget
{
    private const float Diameter = 220;

    /// <summary>
    /// Each spark starts transparent, comes up to full white, then fades through half to nothing,
    /// so none pops in or out.
    /// </summary>
    private readonly ParticleEmitter sparks = new()
    {
        Picture = Shapes.Spark,
        Color = Theme.Accent,
        Rate = 4,
        Radius = 135,
        Direction = (-35, 215),
        Speed = (8, 36),
        Size = (14, 36),
        Lifetime = (1.4f, 2.4f),
        Spin = (-40, 40),
        ColorOverLife = new(
            Color.White.WithAlpha(0),
            Color.White,
            Color.White.WithAlpha(0.5f),
            Color.White.WithAlpha(0)
        ),
    };

    public Emblem(Picture icon, bool sparkles = false)
        : base("Emblem")
    {
        Size = new(Diameter);
        Icon = new Image
        {
            Picture = icon,
            Size = new(148),
            Color = Theme.Accent,
        };
        sparks.IsActive = sparkles;
        // The glow is wider than the disc: (400 - 220) / 2 leaves a halo of 90 on each side.
        Children.Add([
            new Image
            {
                Picture = Shapes.Glow,
                Size = new(400),
                Color = Theme.Accent.WithAlpha(0.3f),
            },
            new RoundedBox
            {
                Size = new(Diameter),
                Color = Theme.Night.WithAlpha(0.55f),
                OutlineColor = Theme.Accent.WithAlpha(0.8f),
                OutlineWidth = Theme.LineWidth,
            },
            Icon,
            sparks,
        ]);
    }

    public Image Icon { get; }

    public void Sparkle() => sparks.Burst = 30;
}

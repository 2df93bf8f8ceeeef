/*
 * Plays a single burst of light on the widget it is added to. The constructor builds the flash,
 * the ring and two sets of sparks, and hooks Step up to run on each step, where one decaying value
 * drives the fading and the growth until the widget destroys itself.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Home;

/// <summary>The light, the ring and the sparks of a world that opens. It removes itself.</summary>
public sealed class UnlockBurst : Widget
{
    /// <summary>
    /// Also the longest life a spark can have, so the two need to change together.
    /// </summary>
    private const float Seconds = 2.6f;

    private readonly Image flash;
    private readonly Ring wave = new() { Thickness = 5 };
    private float age;

    public UnlockBurst(Color color)
        : base("Unlock burst")
    {
        flash = Add(
            new Image
            {
                Picture = Shapes.Glow,
                Size = new(1100),
                Color = color,
            }
        );
        Add(wave);
        Add(Sparks(Shapes.Spark, 46, (24, 70), color));
        Add(Sparks(Shapes.Disc, 70, (5, 14), color));
        AddComponent(new EveryStep(Step));
    }

    private static ParticleEmitter Sparks(Picture picture, int count, (float, float) size, Color color) =>
        new()
        {
            Picture = picture,
            Burst = count,
            Radius = 60,
            Size = size,
            Speed = (350, 1400),
            Spin = (-120, 120),
            Drag = 2.4f,
            Gravity = new(0, -70),
            Lifetime = (1.2f, Seconds),
            StartColor = (Color.White, color),
            EndScale = 0.3f,
        };

    private void Step(FrameTime time)
    {
        age += time.Delta;
        // Falls from 1 towards 0: after one second it is about 0.08, so the flash is near 0.07 and
        // the ring has grown from 620 to about 1354.
        float fading = MathF.Exp(-2.5f * age);
        flash.Alpha = 0.8f * fading;
        wave.Alpha = fading;
        wave.Size = new(620 + 800 * (1 - fading));
        if (age > Seconds)
            Destroy();
    }
}

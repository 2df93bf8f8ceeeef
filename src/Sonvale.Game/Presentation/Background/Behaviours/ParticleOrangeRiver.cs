using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A drop that sways down one side of the screen and draws an amber trail.</summary>
public sealed class ParticleOrangeRiver : Component
{
    private const float InitialY = 60;
    private const float EndTime = 50;
    private static readonly Color Amber = Color.Hex(0xFEB62C, 0);

    // The trail's gradient reads these, so that a drop used again changes its middle colour in place.
    private readonly Color[] colors = [Amber, Amber, Amber];

    private float time;
    private float timePhase;
    private float initialX;

    /// <summary>Starts at the top of the screen, on one side or the other; a drop that has run down may start again.</summary>
    public void Begin()
    {
        var trail = (Trail)Object;
        time = 0;
        timePhase = Random.Range(0, 5);
        initialX = Random.Range(0, 2) == 1 ? Random.Range(15, 35) : Random.Range(-35, -15);
        Object.Position = new(initialX, InitialY);
        colors[1] = Amber.WithAlpha(Random.Range(0.2f, 0.3f));
        trail.Gradient ??= new(colors);
        trail.Clear();
    }

    protected override void Step()
    {
        time += 3 * Time.Delta;
        Object.Position = new(initialX + 3 * MathF.Sin(time + timePhase), InitialY - 7 * time);
        if (time > EndTime)
            ObjectPool.Despawn(Object);
    }
}

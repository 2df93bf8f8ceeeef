/*
 * Draws an oval, a starting angle and a pace at random in Wake, and from then on places the sprite
 * afresh from its angle in each step, so whatever else moves it is overwritten.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A faint mote that circles the middle of the scene on a wide oval of its own.</summary>
public sealed partial class ParticleNightMars : Component
{
    private float a;
    private float b;
    private float degree;
    private float speed;

    protected override void Wake()
    {
        b = Random.Range(20, 40);
        a = Random.Range(20, 60);
        degree = Random.Range(0, 360);
        // Degrees a step: at 0.02 a full round takes 18000 steps, at 0.06 it takes 6000.
        speed = Random.Range(0.02f, 0.06f);
        // Size also sets opacity, so small motes are fainter: 0.1 gives 0.2 and 0.5 gives 0.6.
        float size = Object.UniformScale = Random.Range(0.1f, 0.5f);
        ((Sprite)Object).Color = Color.White.WithAlpha(size + 0.1f);
    }

    protected override void Step()
    {
        degree += speed;
        var point = UtilitiesCurves.GetOvale(0, 0, a, b, degree);
        if (isNewHome)
            Object.LocalPosition = point;
        else
            Object.Position = point;
    }
}

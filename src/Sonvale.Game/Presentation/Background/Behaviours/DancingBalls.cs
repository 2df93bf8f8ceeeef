using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>After a wait, a red, a green and a blue ball leave one point, each round its own circle, and meet there again.</summary>
public sealed partial class DancingBalls : Component
{
    private const float StartDegree = 210;
    private const float DegreesApart = 120;
    private const float DegreesPerSecond = 30;
    private static readonly Color[] Lights = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

    private readonly Vector2[] centers = new Vector2[Lights.Length];
    private float maxIdleTime;
    private float idleTime;
    private bool idlePassed;
    private float time = StartDegree;

    /// <summary>Waits, then dances from where the group stands; a group that has danced may dance again.</summary>
    public void StartDancing(float scale)
    {
        (idleTime, idlePassed, time) = (0, false, StartDegree);
        (Object.Rotation, Object.Alpha) = (0, 1);
        maxIdleTime = Random.Range(0, 8f);
        var start = Object.Position;
        for (int i = 0; i < centers.Length; i++)
        {
            Object.Children[i].LocalPosition = Vector2.Zero;
            Object.Children[i].UniformScale = scale;
            centers[i] = UtilitiesCurves.GetCircle(start.X, start.Y, radius, StartDegree - 180 + i * DegreesApart);
        }
        Transparent();
    }

    public void Transparent() => Light(0);

    public void UNTransparent() => Light(0.04f);

    protected override void Step()
    {
        Object.Rotation = (Object.Rotation + 100) % 360;
        if (!idlePassed)
        {
            idleTime += Time.Delta;
            idlePassed = idleTime > maxIdleTime;
            if (idlePassed)
                UNTransparent();
            return;
        }

        time += DegreesPerSecond * Time.Delta;
        for (int i = 0; i < centers.Length; i++)
            Object.Children[i].Position = UtilitiesCurves.GetCircle(
                centers[i].X,
                centers[i].Y,
                radius,
                time + i * DegreesApart
            );

        // The group swells and dies away over a tenth of the dance, so that it never pops.
        float progress = (time - StartDegree) / 360;
        Object.Alpha = 10 * MathF.Min(progress, 1 - progress);
        if (progress >= 1)
            ObjectPool.Despawn(Object);
    }

    private void Light(float alpha)
    {
        for (int i = 0; i < Lights.Length; i++)
            ((Sprite)Object.Children[i]).Color = Lights[i].WithAlpha(alpha);
    }
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>
/// Swims to a point in strokes of four seconds: the body draws in, then stretches and darts. Small swimmers are fast and faint.
/// </summary>
public sealed partial class SwimSim : Component
{
    private const float StrokeSeconds = 4;
    private const float DartBegins = 2;
    private const float DartEnds = 2.3f;
    private const float ArrivalDistance = 5;

    private float size;
    private float delay;
    private float delayTime;
    private float time;

    // The opacities it was made with, which a swimmer used again fades from anew.
    private float? bodyAlpha;
    private float? wakeAlpha;

    /// <summary>Sets out from where it stands; a swimmer that has arrived may set out again.</summary>
    public void StartAnim()
    {
        (delayTime, time) = (0, 0);
        delay = Random.Range(0, 0.5f);
        size = Object.UniformScale = Random.Range(0.6f, 1);
        var heading = targetPosition - Object.LocalPosition;
        Object.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        var body = (Sprite)Object;
        bodyAlpha ??= body.Color.A;
        body.Color = Color.White.WithAlpha(bodyAlpha.Value * size * size);
        if (tr is null)
            return;
        tr.Clear();
        tr.StartWidth = 3 * size;
        tr.EndWidth = size;
        wakeAlpha ??= tr.Color.A;
        tr.Color = Color.White.WithAlpha(wakeAlpha.Value * size * size);
    }

    protected override void Step()
    {
        delayTime += Time.Delta;
        if (delayTime <= delay)
            return;
        time += Time.Delta;
        Advance(0.07f);
        if (time > StrokeSeconds)
        {
            Object.UniformScale = size;
            time = 0;
        }
        else if (time > DartBegins)
        {
            Stretch(0.005f);
            Advance(time > DartEnds ? 0.1f : 0.2f);
        }
        else
            Stretch(-0.005f);

        if (Vector2.Distance(Object.LocalPosition, targetPosition) < ArrivalDistance)
            ObjectPool.Despawn(Object);
    }

    private void Advance(float pace) =>
        Object.LocalPosition = Glide.Toward(Object.LocalPosition, targetPosition, pace / size);

    private void Stretch(float share) => Object.Scale += new Vector2(share * size, 0);
}

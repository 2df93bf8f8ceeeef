using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle.Effects;

/// <summary>Sends a glint along a mirror every few seconds.</summary>
public sealed class MirrorShade(float reach) : Component
{
    private const float IdleTime = 5;
    private const float AnimTime = 2;

    private float reach = reach;
    private float time;

    /// <summary>Waits the full time again, along a mirror of another length.</summary>
    public void Restart(float newReach) => (reach, time) = (newReach, 0);

    protected override void Step()
    {
        time += Time.Delta;
        if (time >= IdleTime + AnimTime)
            time = 0;
        float sweep = MathF.Max(0, time - IdleTime) / AnimTime;
        Object.LocalY = float.Lerp(reach, -reach, sweep);
        Object.Alpha = 2 * MathF.Sin(sweep * MathF.PI);
    }
}

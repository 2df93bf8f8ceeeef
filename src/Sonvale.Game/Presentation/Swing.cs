namespace Sonvale.Presentation;

/// <summary>A step per frame that changes its sign whenever more than half a period has passed.</summary>
public sealed class Swing(float halfPeriod, float step = 0)
{
    private float time;

    public void Restart(float? newStep = null) => (time, step) = (0, newStep ?? step);

    public float Advance(float seconds)
    {
        time += seconds;
        if (time > halfPeriod)
            Restart(-step);
        return step;
    }
}

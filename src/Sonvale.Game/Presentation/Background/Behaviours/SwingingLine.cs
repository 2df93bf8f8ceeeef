using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A line that is rooted at one end and curls to one side and the other in turn.</summary>
public abstract partial class SwingingLine(int lrCount) : Component
{
    private bool isOutward = true;

    /// <summary>Goes back to the start of the swing, with no line until the next step draws it.</summary>
    protected void Rewind()
    {
        (time, isOutward) = (0, true);
        ((Line)Object).Points.Clear();
    }

    /// <summary>Goes on with the swing. The step in which it turns round leaves the line as it was.</summary>
    protected void Swing(float outwardSeconds, float backSeconds, float restDegree, bool isMirrored = false)
    {
        time += isOutward ? Time.Delta / outwardSeconds : -Time.Delta / backSeconds;
        if (isOutward ? time >= 1 : time <= 0)
        {
            time = isOutward ? 1 : 0;
            isOutward = !isOutward;
            return;
        }

        var points = ((Line)Object).Points;
        points.Clear();
        for (int i = 0; i < lrCount; i++)
        {
            var point = UtilitiesCurves.GetCircle(
                center.X,
                center.Y,
                scaler * i,
                restDegree + degree * (1 - 2 * time) * i / lrCount
            );
            points.Add(isMirrored ? point with { X = 2 * center.X - point.X } : point);
        }
    }
}

/*
 * Blends the two stops on either side of a place.
 */
namespace Sonvale.Engine.Drawing;

/// <summary>Colours at even distances from 0 to 1.</summary>
public sealed class Gradient(params Color[] stops)
{
    public Color At(float t)
    {
        float place = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        int before = (int)place;
        // At t = 1 before is already the last index, so Min repeats it.
        return Color.Lerp(stops[before], stops[Math.Min(before + 1, stops.Length - 1)], place - before);
    }
}

namespace Sonvale.Engine.Scenes;

/// <summary>Uniform draws from a range.</summary>
public static class RandomRanges
{
    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(this Random random, int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A real number between the two ends, which may come in either order.</summary>
    public static float Range(this Random random, float from, float to) => float.Lerp(from, to, random.NextSingle());
}

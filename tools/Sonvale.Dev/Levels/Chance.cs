using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>The random draws that the searches share.</summary>
internal static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<T> items, Func<T, int> weight)
    {
        int left = random.Next(items.Sum(weight));
        return items.First(item => (left -= weight(item)) < 0);
    }

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    /// <summary>A point on the board, in columns and rows.</summary>
    public static Vector2 PointOn(this Random random, BoardGrid grid) =>
        new(random.NextSingle() * grid.Columns - 0.5f, random.NextSingle() * grid.Rows - 0.5f);

    /// <summary>Chooses among parts by trying one or two changes at a time and keeping those that score no worse.</summary>
    /// <returns>A bit for each chosen part.</returns>
    public static (UInt128 Chosen, float Score) Climb(
        this Random random,
        int parts,
        int tries,
        Func<UInt128, float> score
    )
    {
        var (chosen, best) = (UInt128.Zero, float.MinValue);
        for (int i = 0; i < tries; i++)
        {
            var changed = chosen ^ (UInt128.One << random.Next(parts));
            if (random.OneIn(2))
                changed ^= UInt128.One << random.Next(parts);
            if (changed != 0 && score(changed) is var scored && scored >= best)
                (chosen, best) = (changed, scored);
        }
        return (chosen, best);
    }
}

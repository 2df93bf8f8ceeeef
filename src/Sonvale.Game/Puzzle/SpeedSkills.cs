/*
 * The seconds since the last correct block go into a sliding window per skill, and a full window
 * whose sum is within that skill's limit earns it. Advance has to be fed the passing time, because
 * CountCorrectBlock records the timer and then zeroes it.
 */
namespace Sonvale.Puzzle;

/// <summary>Watches unbroken runs of correct blocks for those quick enough to earn a speed achievement.</summary>
public sealed class SpeedSkills(Action<SpeedSkills.Skill> earned)
{
    private readonly (Skill Skill, Queue<float> Intervals)[] windows =
    [
        (new(Level: 1, Blocks: 5, Seconds: 3, "GC234:"), []),
        (new(Level: 2, Blocks: 10, Seconds: 5, "GC235:"), []),
        (new(Level: 3, Blocks: 20, Seconds: 10, "GC236:"), []),
    ];

    private float skillTimer;

    public void Advance(float seconds) => skillTimer += seconds;

    public void CountCorrectBlock()
    {
        foreach (var (skill, intervals) in windows)
        {
            intervals.Enqueue(skillTimer);
            if (intervals.Count < skill.Blocks)
                continue;
            // Dropping just the oldest gap lets the next block fill the window again: for level 1,
            // gaps of 1, 1, 1, 0.5 and 0.4 sum to 3.9, over the limit of 3.
            if (intervals.Sum() > skill.Seconds)
            {
                intervals.Dequeue();
                continue;
            }
            intervals.Clear();
            earned(skill);
        }
        skillTimer = 0;
    }

    public void Interrupt()
    {
        skillTimer = 0;
        foreach (var (_, intervals) in windows)
            intervals.Clear();
    }

    /// <summary>So many blocks within so many seconds.</summary>
    public sealed record Skill(int Level, int Blocks, float Seconds, string Site);
}

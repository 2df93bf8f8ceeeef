namespace Sonvale.Services;

/// <summary>One achievement: the name of the setting that holds its identifier, and the value that earns it.</summary>
public sealed record Achievement(string Setting, int Goal);

/// <summary>Achievements that differ only in their goal, the easiest first.</summary>
public sealed class AchievementFamily
{
    /// <summary>A family without goals is one achievement that an event unlocks.</summary>
    internal AchievementFamily(string name, params int[] goals)
    {
        Name = "ACH_" + name;
        Members =
            goals.Length == 0 ? [new(Name, 1)] : [.. goals.Select(goal => new Achievement($"{Name}_{goal}", goal))];
    }

    public string Name { get; }
    public IReadOnlyList<Achievement> Members { get; internal init; }

    /// <summary>The stored count that has to reach the goals, for a family that counts.</summary>
    public Func<int>? Counter { get; internal init; }

    public IEnumerable<Achievement> Reached => Members.TakeWhile(member => Counter!() >= member.Goal);

    public IEnumerable<Achievement> WithGoal(int goal) => Members.Where(member => member.Goal == goal);
}

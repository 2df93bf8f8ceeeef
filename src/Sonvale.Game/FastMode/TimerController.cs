namespace Sonvale.FastMode;

/// <summary>A round's clocks: the game timer, the age of each correct tap and the lives of the time items.</summary>
public sealed class TimerController
{
    private const float ShortestItemLife = 4;
    private const float LongestItemLife = 7;
    private const float BlockTimerLength = 10;

    private readonly Dictionary<string, Timer> itemTimers = [];

    /// <summary>The time since each correct tap, up to <see cref="BlockTimerLength"/>.</summary>
    private readonly List<float> blockTimesSpent = [];
    private Timer gameTimer = new(0);

    public void StartGameTimer(float timerValue)
    {
        itemTimers.Clear();
        gameTimer = new(timerValue);
    }

    public float GetGameTimerLeft() => (float)Math.Round((double)gameTimer.GetCurrentTime(), 2);

    public bool IsGameTimerFinished() => gameTimer.IsFinished();

    public bool IsGameTimerRunningOut(int runningOutTime) => gameTimer.GetCurrentTime() < runningOutTime;

    public void AddTimeToGameTimer(float extraTime) => gameTimer.AddExtraTime(extraTime);

    public void AddBlockTimer() => blockTimesSpent.Add(0);

    /// <summary>The last so many correct taps all lie within the time, and at least one more came before them.</summary>
    public bool CheckLastBlocksTime(int lastBlocks, float time) =>
        lastBlocks > 0
        && blockTimesSpent.Count > lastBlocks
        && BlockTimerLength - BlockTimeLeft(blockTimesSpent[^lastBlocks]) < time;

    public void RemoveComboTimers() => blockTimesSpent.Clear();

    /// <summary>Starts an item's timer, or starts it again for an item of the same name.</summary>
    public void StartItemTimer(string itemName, Random random)
    {
        float life = float.Lerp(ShortestItemLife, LongestItemLife, random.NextSingle());
        if (itemTimers.TryGetValue(itemName, out var timer))
            timer.Restart(life);
        else
            itemTimers[itemName] = new(life);
    }

    public float GetItemTimer(string itemName) => itemTimers.GetValueOrDefault(itemName)?.GetCurrentTime() ?? 0;

    public void ConsumeTimers(float seconds)
    {
        gameTimer.ConsumeTime(seconds);
        foreach (var timer in itemTimers.Values)
            timer.ConsumeTime(seconds);
        for (int i = 0; i < blockTimesSpent.Count; i++)
            if (BlockTimeLeft(blockTimesSpent[i]) > 0)
                blockTimesSpent[i] += seconds;
    }

    private static float BlockTimeLeft(float spent) => BlockTimerLength - spent;
}

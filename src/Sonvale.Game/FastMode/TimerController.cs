namespace Sonvale.FastMode;

/// <summary>A round's clocks: the game timer, the age of each correct tap and the lives of the time items.</summary>
public sealed class TimerController
{
    private const float ShortestItemLife = 4;
    private const float LongestItemLife = 7;
    private const float BlockTimerLength = 10;

    private readonly Dictionary<string, Timer> itemTimers = [];
    private readonly List<Timer> blockTimers = [];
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

    public void AddBlockTimer() => blockTimers.Add(new(BlockTimerLength));

    /// <summary>The last so many correct taps all lie within the time, and at least one more came before them.</summary>
    public bool CheckLastBlocksTime(int lastBlocks, float time) =>
        lastBlocks > 0
        && blockTimers.Count > lastBlocks
        && BlockTimerLength - blockTimers[^lastBlocks].GetCurrentTime() < time;

    public void RemoveComboTimers() => blockTimers.Clear();

    public void StartItemTimer(string itemName, Random random) =>
        itemTimers[itemName] = new(float.Lerp(ShortestItemLife, LongestItemLife, random.NextSingle()));

    public float GetItemTimer(string itemName) => itemTimers.GetValueOrDefault(itemName)?.GetCurrentTime() ?? 0;

    public void ConsumeTimers(float seconds)
    {
        gameTimer.ConsumeTime(seconds);
        foreach (var timer in itemTimers.Values)
            timer.ConsumeTime(seconds);
        foreach (var timer in blockTimers)
            if (!timer.IsFinished())
                timer.ConsumeTime(seconds);
    }
}

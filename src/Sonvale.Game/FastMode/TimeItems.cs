using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

/// <summary>The clocks on given blocks. While one lives, each image of its block pays time, and so does each image of those.</summary>
public sealed class TimeItems(Board board, Random random)
{
    private readonly ObjectPool plainPool = new(() => new TimeItem(isPowerUp: false));
    private readonly ObjectPool powerUpPool = new(() => new TimeItem(isPowerUp: true));
    private readonly List<Item> items = [];

    public int Count => items.Count;

    public void PlaceItemsOnboard(Round round)
    {
        foreach (var block in board.BlockList)
        {
            if (!block.IsFixedBlock || random.Next(100) >= round.Tuning.ItemTimeProbability)
                continue;
            var marker = Spawn(round, block, isFound: false);
            items.Add(new(marker.Name, [marker], board.SolveThisBlock(block)));
            round.timerController.StartItemTimer(marker.Name, random);
        }
    }

    /// <summary>How many items the tap on this block pays.</summary>
    public int Collect(Round round, Block placed)
    {
        var paying = items.FindAll(item => item.Answers.Exists(answer => answer.X == placed.X && answer.Y == placed.Y));
        foreach (var item in paying)
        {
            item.Answers.AddRange(board.SolveThisBlock(placed));
            item.Markers.Add(Spawn(round, placed, isFound: true));
        }
        return paying.Count;
    }

    public void RemoveExpired(Round round)
    {
        for (int i = items.Count - 1; i >= 0; i--)
            if (round.timerController.GetItemTimer(items[i].Name) <= 0)
                RemoveAt(i);
    }

    public void Clear()
    {
        while (items.Count > 0)
            RemoveAt(items.Count - 1);
    }

    private void RemoveAt(int index)
    {
        items[index].Markers.ForEach(ObjectPool.Despawn);
        items.RemoveAt(index);
    }

    private TimeItem Spawn(Round round, Block block, bool isFound)
    {
        var marker = (TimeItem)(round.isPowerUp ? powerUpPool : plainPool).Spawn(board.gameObject, block.LocalPosition);
        marker.Appear(isFound);
        return marker;
    }

    private sealed record Item(string Name, List<SceneObject> Markers, List<Block> Answers);
}

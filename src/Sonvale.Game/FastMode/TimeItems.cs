using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

/// <summary>The clocks on given blocks. While one lives, each image of its block pays time, and so does each image of those.</summary>
public sealed class TimeItems(Board board, Random random)
{
    private readonly ObjectPool plainPool = new(() => new TimeItem(isPowerUp: false));
    private readonly ObjectPool powerUpPool = new(() => new TimeItem(isPowerUp: true));
    private readonly List<Item> items = [];
    private readonly Stack<Item> spare = new();

    public int Count => items.Count;

    public void PlaceItemsOnboard(Round round)
    {
        foreach (var block in board.BlockList)
        {
            if (!block.IsFixedBlock || random.Next(100) >= round.Tuning.ItemTimeProbability)
                continue;
            var marker = Spawn(round, block, isFound: false);
            var item = spare.TryPop(out var kept) ? kept : new();
            item.Name = marker.Name;
            item.Markers.Add(marker);
            board.AddCorrectImages(block, item.Answers);
            items.Add(item);
            round.timerController.StartItemTimer(marker.Name, random);
        }
    }

    /// <summary>How many items the tap on this block pays.</summary>
    public int Collect(Round round, Block placed)
    {
        int paying = 0;
        foreach (var item in items)
        {
            if (!item.Answers.Contains(new(placed.X, placed.Y)))
                continue;
            board.AddCorrectImages(placed, item.Answers);
            item.Markers.Add(Spawn(round, placed, isFound: true));
            paying++;
        }
        return paying;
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
        var item = items[index];
        foreach (var marker in item.Markers)
            ObjectPool.Despawn(marker);
        items.RemoveAt(index);
        item.Markers.Clear();
        item.Answers.Clear();
        spare.Push(item);
    }

    private TimeItem Spawn(Round round, Block block, bool isFound)
    {
        var marker = (TimeItem)(round.isPowerUp ? powerUpPool : plainPool).Spawn(board.gameObject, block.LocalPosition);
        marker.Appear(isFound);
        return marker;
    }

    /// <summary>A clock on offer, the markers of it found so far and the cells that pay for it. Kept for the next clock.</summary>
    private sealed class Item
    {
        public string Name { get; set; } = "";
        public List<SceneObject> Markers { get; } = [];
        public List<Cell> Answers { get; } = [];
    }
}

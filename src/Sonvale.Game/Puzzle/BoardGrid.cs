namespace Sonvale.Puzzle;

/// <summary>The geometry of a board: its cells and where they lie in world units.</summary>
public readonly partial record struct BoardGrid(int Rows, int Columns)
{
    /// <summary>An odd count shifts the board by one interval, so that edges always lie on multiples of eight.</summary>
    public Vector2 Middle => new(Columns % 2 * interval, Rows % 2 * interval);

    public Vector2 Centre(Cell cell) => new(xLow + interval * cell.X, yLow + interval * cell.Y);

    public bool Contains(Cell cell) => cell.X >= 0 && cell.X < xPossiblities && cell.Y >= 0 && cell.Y < yPossiblities;

    /// <summary>Whether a point lies on the board, which reaches one interval beyond its outer cells.</summary>
    public bool Contains(Vector2 point) =>
        point.X > xLow - interval
        && point.X < xHigh + interval
        && point.Y > yLow - interval
        && point.Y < yHigh + interval;

    /// <summary>Every block cell in scan order: column by column from the left, each from the bottom.</summary>
    public IEnumerable<Cell> BlockCells()
    {
        for (int index = 0; index < BlockCount; index++)
            yield return BlockAt(index);
    }

    public int BlockCount => Rows * Columns;

    /// <summary>The block cell at a position in <see cref="BlockCells"/>, found without making an enumerator.</summary>
    public Cell BlockAt(int index) => Cell.OfBlock(index / Rows, index % Rows);

    /// <summary>A block cell's position in <see cref="BlockCells"/>.</summary>
    public int IndexOf(Cell block) => block.X / 2 * Rows + block.Y / 2;

    /// <summary>The block cell nearest to a point; halfway between two, the earlier in scan order.</summary>
    public Cell NearestBlock(Vector2 point) =>
        Cell.OfBlock(Nearest(point.X - xLow, Columns), Nearest(point.Y - yLow, Rows));

    /// <summary>The edge cells whose centres lie under a mirror.</summary>
    public IEnumerable<Cell> EdgesUnder(MirrorPlacement mirror)
    {
        List<Cell> edges = [];
        AddEdgesUnder(mirror, edges);
        return edges;
    }

    /// <summary>Adds the edges of <see cref="EdgesUnder"/> to a list.</summary>
    public void AddEdgesUnder(MirrorPlacement mirror, List<Cell> edges)
    {
        var centre = new Vector2(mirror.X - xLow, mirror.Y - yLow) / interval;
        var (across, along) = mirror.IsHorizontal ? (centre.Y, centre.X) : (centre.X, centre.Y);
        if (across % 2 != 1)
            return;

        int blocks = mirror.IsHorizontal ? Columns : Rows;
        for (int index = 0; index < 2 * blocks; index += 2)
        {
            Cell edge = mirror.IsHorizontal ? new(index, (int)across) : new((int)across, index);
            if (MathF.Abs(index - along) < mirror.Length && Contains(edge))
                edges.Add(edge);
        }
    }

    private static int Nearest(float offset, int count) =>
        Math.Clamp((int)MathF.Ceiling(offset / (2 * interval) - 0.5f), 0, count - 1);
}

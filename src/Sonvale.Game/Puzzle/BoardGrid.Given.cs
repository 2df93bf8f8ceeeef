namespace Sonvale.Puzzle;

public readonly partial record struct BoardGrid
{
    /// <summary>From a block to the edge beside it; blocks are twice as far apart.</summary>
    public const int interval = 4;

    public int xPossiblities => 2 * Columns - 1;
    public int yPossiblities => 2 * Rows - 1;

    public float xLow => Middle.X - interval * (Columns - 1);
    public float xHigh => Middle.X + interval * (Columns - 1);
    public float yLow => Middle.Y - interval * (Rows - 1);
    public float yHigh => Middle.Y + interval * (Rows - 1);
}

namespace Sonvale.Puzzle;

/// <summary>The sorting orders of what lies on a board.</summary>
public static class BoardOrder
{
    public const int Glow = 5;
    public const int Cell = 6;
    public const int Mirror = 6;
    public const int Block = 7;
    public const int BlockEffect = 8;
    public const int Shine = 9;
    public const int Marker = 10;
}

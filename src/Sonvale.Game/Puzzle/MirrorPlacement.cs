namespace Sonvale.Puzzle;

/// <summary>Where a mirror stands: its centre in world units, its size in blocks, whether it lies along x, and its step from 1.</summary>
public readonly record struct MirrorPlacement(int X, int Y, int Size, bool IsHorizontal, int Step = 1)
{
    /// <summary>The length in blocks; a size that has no picture of its own counts as the shortest.</summary>
    public int Length => Size is 3 or 4 ? Size : 2;
}

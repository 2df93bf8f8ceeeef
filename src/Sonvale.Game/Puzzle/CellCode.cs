namespace Sonvale.Puzzle;

/// <summary>What a cell of a <see cref="Solution"/>'s map holds.</summary>
public enum CellCode : byte
{
    empty,

    /// <summary>A fixed block.</summary>
    staticObject,

    /// <summary>A cell that the player has to fill.</summary>
    dynamicObject,

    /// <summary>An edge under one of the step's mirrors.</summary>
    mirror,
}

namespace Sonvale.Puzzle;

/// <summary>A missing block, and the placed or fixed block whose image it is.</summary>
public sealed record CorrectHint(Block PlacedBlock, Block NotPlacedBlock);

using Sonvale.Engine.Drawing;

namespace Sonvale.Puzzle;

/// <summary>A world's name and the look of its levels.</summary>
public sealed record World
{
    public required int ID { get; init; }

    /// <summary>The number of the animated background.</summary>
    public required int ArtID { get; init; }

    public required string Title { get; init; }
    public required Color BlockColor { get; init; }

    /// <summary>The colour of an empty cell.</summary>
    public required Color HighlightColor { get; init; }

    /// <summary>The block of the levels with several steps: a picture in the folder "PBlocks".</summary>
    public required string PBlock { get; init; }

    /// <summary>That block's shadow, from the same folder.</summary>
    public required string HBlock { get; init; }

    /// <summary>What tells a placed block from a given one.</summary>
    public required Material BlockEffectMaterial { get; init; }

    /// <summary>The strength of the win animation, 1 to 3.</summary>
    public required int WinIntensity { get; init; }
}

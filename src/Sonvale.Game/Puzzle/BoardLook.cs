using Sonvale.Engine.Drawing;

namespace Sonvale.Puzzle;

/// <summary>The pictures and colours in which a board shows its level.</summary>
/// <param name="HighlightColor">The colour of an empty cell.</param>
public sealed record BoardLook(Color HighlightColor, Color BlockColor)
{
    public Picture SprtBlock { get; init; } = BoardPictures.Block;
    public Picture BlockShadow { get; init; } = BoardPictures.Shadow;
    public Picture BlockShadowTight { get; init; } = BoardPictures.ShadowTight;

    /// <summary>What tells a placed block from a given one.</summary>
    public Material BlockEffectMaterial { get; init; } = BoardPictures.Heart;

    /// <summary>The colour of the ripple that takes a block away.</summary>
    public Color VoidColor { get; init; } = Color.White.WithAlpha(0.45f);
}

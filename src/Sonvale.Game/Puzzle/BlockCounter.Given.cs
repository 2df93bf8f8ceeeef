/*
 * Holds the counter's widgets; the label has an initializer because the constructor already puts
 * it inside the number box.
 */
using Sonvale.Engine.UI;

namespace Sonvale.Puzzle;

public sealed partial class BlockCounter
{
    public Widget blockCount { get; }
    public Widget blockCountNew { get; }
    public CountLabel txtBlockRemainCount { get; } =
        new()
        {
            Size = new(110),
            FontSize = 68,
            Wrap = false,
        };
    public IReadOnlyList<Image> newBlockCountList { get; }
}

/*
 * Reads the layers through Living, so that a destroyed one counts as null and gets replaced.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

public sealed partial class Block
{
    public Sprite? layer1Object => Living(layer1);
    public Sprite? layer2Object => Living(layer2);
    public Sprite? layer3Object => Living(layer3);
    /// <summary>
    /// Null also for a block layer without shadowing, such as a given block's.
    /// </summary>
    public BoxShadowing? bs => layer2Object?.GetComponent<BoxShadowing>();

    public bool isAnimating { get; set; }
    public bool isClearAnimating { get; set; }

    public int fastComboLevel { get; set; }
}

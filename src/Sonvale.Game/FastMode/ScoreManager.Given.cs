/*
 * Keeps the level and the unrounded score, which only ScoreManager changes.
 */
namespace Sonvale.FastMode;

public sealed partial class ScoreManager
{
    public int currentLevelNumber { get; private set; } = 1;
    public float score { get; private set; }
}

/*
 * Hands out the praise texts in a fixed cycle, with the position kept in each instance.
 */
namespace Sonvale.Puzzle;

/// <summary>The words of praise, taken in turn.</summary>
public sealed class Praises
{
    private static readonly string[] PraiseTexts =
    [
        "Perfect!",
        "Awesome!",
        "Splendid!",
        "Heaven on earth!",
        "Superb!",
        "Stunning!",
        "Sublime!",
        "Glorious!",
        "Beautiful!",
        "You rock!",
        "Excellent!",
        "Marvelous!",
        "Magnificent!",
    ];

    private int ahsantTextIndex;

    /// <summary>
    /// The index moves before the read, so a new instance starts with "Awesome!" and reaches
    /// "Perfect!" on its thirteenth call.
    /// </summary>
    public string Next() => PraiseTexts[ahsantTextIndex = (ahsantTextIndex + 1) % PraiseTexts.Length];
}

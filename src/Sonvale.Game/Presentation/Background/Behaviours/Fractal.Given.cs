using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background.Behaviours;

public sealed partial class Fractal
{
    /// <summary>Makes a segment for the given level. Its children are kept at its far end.</summary>
    public required Func<int, Line> line { get; init; }

    public required int brachNo { get; init; }

    /// <summary>The last level whose segments branch.</summary>
    public required int brachDepth { get; init; }

    /// <summary>The length of the trunk.</summary>
    public required float radius { get; init; }

    /// <summary>Branches fan over half a turn, and the trunk is drawn.</summary>
    public bool tree { get; init; }

    /// <summary>Branches fan over the full turn.</summary>
    public bool round { get; init; }

    public float degree { get; init; } = 90;

    /// <summary>The spread of the fan; at 180 it is even.</summary>
    public float maxThreshold { get; set; }
}

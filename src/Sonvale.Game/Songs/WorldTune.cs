using static Sonvale.Songs.NoteName;

namespace Sonvale.Songs;

/// <summary>What a world's songs need besides their rows: one row a world, world 1 first.</summary>
/// <param name="HintNote">The note of the world's hint, which lies in the key of its songs.</param>
/// <param name="PLevelRows">How many of the world's last rows belong to its levels of several steps.</param>
/// <param name="LowOrdinaryRows">The ordinary rows are the low ones, so no instrument needs to swap the two sets.</param>
public sealed record WorldTune(NoteName HintNote, int PLevelRows, bool LowOrdinaryRows = false)
{
    private static readonly WorldTune Unknown = new(B, 2);

    public static IReadOnlyList<WorldTune> All { get; } =
    [
        new(B, 3),
        new(B, 2),
        new(A, 2, LowOrdinaryRows: true),
        new(ASharp, 3),
        new(B, 4, LowOrdinaryRows: true),
        new(ASharp, 3),
        new(A, 2),
        new(A, 2),
        new(B, 2),
        new(B, 3, LowOrdinaryRows: true),
        new(B, 2),
        new(ASharp, 2),
        new(B, 3),
        new(B, 2),
        new(B, 2),
        new(A, 3),
        new(B, 3),
        new(B, 2),
        new(B, 2),
        new(ASharp, 2),
        new(ASharp, 2),
        new(B, 2),
        new(B, 2),
        new(ASharp, 2),
    ];

    public static WorldTune Of(int world) => All.ElementAtOrDefault(world - 1) ?? Unknown;
}

/*
 * Declares the song tables at full size before the constructor body replaces worlds 1 and up.
 */
using Sonvale.State;

namespace Sonvale.Songs;

public sealed partial class SongTable
{
    /// <summary>Worlds count from 1; entry 0 is empty.</summary>
    public string[][][] patternWorld { get; } = [.. Enumerable.Repeat<string[][]>([], Progress.WorldCount + 1)];

    /// <summary>
    /// Parallel to patternWorld: the same world and row indexes reach the chords of that row's
    /// notes.
    /// </summary>
    public string[][][][] chordWorld { get; } = [.. Enumerable.Repeat<string[][][]>([], Progress.WorldCount + 1)];
}

using Sonvale.Engine.Storage;
using Sonvale.State;

namespace Sonvale.Songs;

/// <summary>The melody rows of every world and the chord under each of their notes, indexed by world, row and position.</summary>
public sealed class SongTable
{
    /// <summary>The third entry of a chord that has only two notes.</summary>
    public const string NoNote = "X";

    public SongTable(ContentFiles content)
    {
        for (int world = 1; world <= Progress.WorldCount; world++)
        {
            string path = $"songs/world-{world:00}.txt";
            var rows = SongNotation.Read(path, content.ReadText(path));
            patternWorld[world] = [.. rows.Select(row => row.Notes)];
            chordWorld[world] = [.. rows.Select(row => row.Chords)];
        }
    }

    /// <summary>Worlds count from 1; entry 0 is empty.</summary>
    public string[][][] patternWorld { get; } = [.. Enumerable.Repeat<string[][]>([], Progress.WorldCount + 1)];

    public string[][][][] chordWorld { get; } = [.. Enumerable.Repeat<string[][][]>([], Progress.WorldCount + 1)];

    /// <summary>How many of a world's last rows belong to its levels of several steps.</summary>
    public static int NumberOFPLevelPattern(int world) =>
        world switch
        {
            5 => 4,
            1 or 4 or 6 or 10 or 13 or 16 or 17 => 3,
            _ => 2,
        };

    /// <summary>In these worlds the ordinary rows are the low ones, so no instrument needs to swap the two sets.</summary>
    public static bool HasLowOrdinaryRows(int world) => world is 3 or 5 or 10;
}

using Sonvale.Engine.Storage;
using Sonvale.State;

namespace Sonvale.Songs;

/// <summary>The melody rows of every world and the chord under each of their notes, indexed by world, row and position.</summary>
public sealed partial class SongTable
{
    /// <summary>The third entry of a chord that has only two notes.</summary>
    public const string NoNote = "X";

    /// <summary>A world whose song cannot be read plays that of the nearest world before it that can, or after it.</summary>
    public SongTable(ContentFiles content)
    {
        var songs = Enumerable.Range(1, Progress.WorldCount).Select(world => TryRead(content, world)).ToArray();
        for (int world = 1; world <= Progress.WorldCount; world++)
        {
            var rows =
                songs[..world].LastOrDefault(song => song is not null)
                ?? songs.FirstOrDefault(song => song is not null)
                ?? throw new InvalidDataException("No song of the game can be read.");
            patternWorld[world] = [.. rows.Select(row => row.Notes)];
            chordWorld[world] = [.. rows.Select(row => row.Chords)];
        }
    }

    public static string PathOf(int world) => $"songs/world-{world:00}.txt";

    /// <exception cref="FormatException">The file breaks the notation.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static List<SongRow> Read(ContentFiles content, int world)
    {
        var rows = SongNotation.Read(PathOf(world), content.ReadText(PathOf(world)));
        return rows.Count > 0 ? rows : throw new FormatException($"{PathOf(world)} has no rows.");
    }

    private static List<SongRow>? TryRead(ContentFiles content, int world)
    {
        try
        {
            return Read(content, world);
        }
        catch (Exception failure) when (failure is FormatException || Files.IsDiskFailure(failure))
        {
            return null;
        }
    }

    /// <summary>How many of a world's last rows belong to its levels of several steps.</summary>
    public static int NumberOFPLevelPattern(int world) => WorldTune.Of(world).PLevelRows;

    /// <summary>In these worlds the ordinary rows are the low ones, so no instrument needs to swap the two sets.</summary>
    public static bool HasLowOrdinaryRows(int world) => WorldTune.Of(world).LowOrdinaryRows;
}

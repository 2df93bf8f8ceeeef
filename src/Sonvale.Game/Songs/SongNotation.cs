/*
 * Turns the text of a song file into rows of notes with a chord under each. Read splits every line
 * into words, ReadLine picks its kind by pattern, and Row and Note turn the words into table
 * texts. Chords and rows gather in collections that live for one Read, so a chord must be spelled
 * out above the row that uses it. After "Am = A3 C4 E4", the line "row [Am] A4 C5" gives the notes
 * 4A and 5C, both over 3A, 4C, 4E.
 */
namespace Sonvale.Songs;

/// <summary>A melody and, for each of its notes, a chord of three entries.</summary>
public sealed record SongRow(string[] Notes, string[][] Chords);

/// <summary>Reads a song file; content/songs/README.md describes the notation.</summary>
public static class SongNotation
{
    /// <summary>
    /// Covers just the playable range, so a missing key means a note out of reach. Flats come out
    /// as sharps: "Bb4" is MIDI 70, which is written "4ASharp".
    /// </summary>
    private static readonly Dictionary<Pitch, string> Texts = Pitch.Range.ToDictionary(
        pitch => pitch,
        pitch => pitch.ToString()
    );

    public static List<SongRow> Read(string fileName, string text)
    {
        var chords = new Dictionary<string, string[]>();
        var rows = new List<SongRow>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                // Bar lines count as blanks and carry no meaning.
                ReadLine(lines[i].Split([' ', '\t', '\r', '|'], StringSplitOptions.RemoveEmptyEntries), chords, rows);
            }
            catch (FormatException mistake)
            {
                throw new FormatException($"{fileName}, line {i + 1}: {mistake.Message}", mistake);
            }
        }
        return rows;
    }

    private static void ReadLine(string[] words, Dictionary<string, string[]> chords, List<SongRow> rows)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case [var name, "=", var first, var second]:
                // The third entry is filled so that each chord has three.
                chords[name] = [Note(first), Note(second), SongTable.NoNote];
                break;
            case [var name, "=", var first, var second, var third]:
                chords[name] = [Note(first), Note(second), Note(third)];
                break;
            // Has to come before the general row case, which would try to read "again" as a note.
            case ["row", "again"] when rows.Count > 0:
                rows.Add(rows[^1]);
                break;
            case ["row", .. var melody]:
                rows.Add(Row(melody, chords));
                break;
            case ["+", .. var melody] when rows.Count > 0:
                var more = Row(melody, chords);
                // Puts a new row in place of the last instead of changing it, so an earlier row
                // that "again" shares keeps its length.
                rows[^1] = new SongRow([.. rows[^1].Notes, .. more.Notes], [.. rows[^1].Chords, .. more.Chords]);
                break;
            default:
                throw new FormatException("This is neither a chord of two or three notes nor a row.");
        }
    }

    private static SongRow Row(string[] words, Dictionary<string, string[]> chords)
    {
        var notes = new List<string>();
        var harmony = new List<string[]>();
        // Starts empty on each line, so a "+" line must name its chord again before its first
        // note.
        string[]? chord = null;
        foreach (string word in words)
        {
            if (word is ['[', .. var name, ']'])
            {
                chord =
                    chords.GetValueOrDefault(name)
                    ?? throw new FormatException($"The chord {word} has not been spelled out.");
                continue;
            }
            notes.Add(Note(word));
            harmony.Add(chord ?? throw new FormatException($"No chord stands before {word}."));
        }
        return new SongRow([.. notes], [.. harmony]);
    }

    private static string Note(string written) =>
        Texts.GetValueOrDefault(Pitch.ParseWritten(written))
        ?? throw new FormatException($"No instrument reaches {written}.");
}

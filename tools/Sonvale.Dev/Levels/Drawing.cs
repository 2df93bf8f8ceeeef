/*
 * Turns a text file of hand-drawn boards into block patterns. ReadAll splits each paragraph into
 * captions and drawings by the column spans of the first drawn row, and Read checks each cut-out
 * and converts it to cells. Reading is lazy, so a malformed paragraph throws only when the
 * enumeration reaches it.
 */
using System.Text.RegularExpressions;
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>A board drawn by hand in # and dots, with its caption.</summary>
public sealed record Drawing(string Caption, BoardGrid Grid, Pattern Blocks)
{
    /// <summary>Reads paragraphs that each hold some captions, one a line, and below them as many drawings side by side.</summary>
    public static IEnumerable<Drawing> ReadAll(string path)
    {
        foreach (string[] lines in InputText.Paragraphs(path))
        {
            // Any letter makes a leading line a caption, so a caption of digits alone would be
            // taken for a row.
            var captions = lines.TakeWhile(line => line.Any(char.IsLetter)).ToList();
            string[] rows = lines[captions.Count..];
            var tops = Regex.Matches(rows[0], "[#.]+");
            if (tops.Count != captions.Count)
                throw new InvalidDataException(
                    $"{captions[0]}: {captions.Count} captions stand above {tops.Count} drawings."
                );
            // Padding lets short lines be cut at every span. Blank cut-outs are dropped, so
            // drawings side by side may differ in height.
            foreach (var (caption, top) in captions.Zip(tops))
                yield return Read(
                    caption,
                    [
                        .. rows.Select(row => row.PadRight(rows[0].Length).Substring(top.Index, top.Length))
                            .Where(row => row.Trim() != ""),
                    ]
                );
        }
    }

    private static Drawing Read(string caption, string[] rows)
    {
        var grid = new BoardGrid(rows.Length, rows[0].Length);
        if (
            grid.Rows > LevelRules.MostRows
            || grid.Columns > LevelRules.MostColumns
            || rows.Any(row => row.Contains(' '))
        )
            throw new InvalidDataException($"{caption}: the drawing is too large or not a rectangle.");
        // Cells lie two units apart with y upwards, while rows are read from the top: y 0 is the
        // last row, and y 4 the third from the bottom.
        return new(
            caption,
            grid,
            Pattern.Of(grid.BlockCells().Where(cell => rows[^(cell.Y / 2 + 1)][cell.X / 2] == '#'))
        );
    }
}

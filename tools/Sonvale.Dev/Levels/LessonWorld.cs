/*
 * Turns each drawing of the lesson file into a level, taking its number, name and mirrors from the
 * caption's three fields.
 */
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>Reads world 1, whose blocks and mirrors are all laid out by hand.</summary>
public static class LessonWorld
{
    public static IEnumerable<Level> Read(string path) =>
        Drawing
            .ReadAll(path)
            .Select(drawing =>
            {
                string[] fields = drawing.Caption.Fields('|');
                var steps = fields[2]
                    .Fields('>')
                    .Select(step => step.Fields(' ').Select(mirror => ReadMirror(mirror, drawing.Grid)).ToArray());
                return new Draft(drawing.Grid, drawing.Blocks, [.. steps], Solved: default).ToLevel(
                    fields[0].Number(),
                    fields[1]
                );
            });

    /// <summary>
    /// H3:2-5 is a level mirror with three rows above it, over columns 2 to 5: gap 3, start 1,
    /// length 4. The input counts from the top, so on ten rows the flip makes the gap 7.
    /// </summary>
    private static MirrorLine ReadMirror(string text, BoardGrid grid)
    {
        int[] numbers = Array.ConvertAll(text[1..].Fields(':', '-'), InputText.Number);
        var fromTheTop = new MirrorLine(
            text[0] == 'H',
            Gap: numbers[0],
            Start: numbers[1] - 1,
            Length: numbers[2] - numbers[1] + 1
        );
        return fromTheTop.Flipped(grid, sideways: false, upsideDown: true);
    }
}

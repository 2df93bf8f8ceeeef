/*
 * Splits a hand-made input file into paragraphs, and has the helpers that cut a line into fields
 * and read its numbers.
 */
using System.Globalization;

namespace Sonvale.Dev.Levels;

/// <summary>What the hand-made input files share: paragraphs between empty lines, and comments that begin with two slashes.</summary>
internal static class InputText
{
    /// <summary>
    /// Comment lines go before the split, so one inside a paragraph does not break it; trimming
    /// makes a line of blanks count as empty.
    /// </summary>
    public static IEnumerable<string[]> Paragraphs(string path) =>
        string.Join(
                '\n',
                File.ReadLines(path)
                    .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
                    .Select(line => line.TrimEnd())
            )
            .Split("\n\n")
            .Select(paragraph => paragraph.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Where(lines => lines.Length > 0);

    public static string[] Fields(this string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static int Number(this string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

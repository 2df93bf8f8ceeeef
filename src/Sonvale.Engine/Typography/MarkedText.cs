using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Sonvale.Engine.Typography;

/// <summary>A text with its size tags read and a typeface chosen for every character.</summary>
internal sealed class MarkedText
{
    private const string OpeningTag = "<size=";
    private const string ClosingTag = "</size>";

    private static readonly Rune WordJoiner = new(0x2060);

    private readonly Font font;
    private readonly string language;

    public MarkedText(in TextRequest request)
    {
        font = request.Font;
        language = request.Language ?? "";
        string text = (request.Text ?? "").ReplaceLineEndings("\n");
        var sizes = new Stack<float>([request.Size]);
        int position = 0;
        for (int at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at + 1))
        {
            if (TagAt(text.AsSpan(at)) is not { } tag)
                continue;
            Append(text.AsSpan(position..at), sizes.Peek());
            position = at + tag.Length;
            at = position - 1;
            if (tag.Size is { } opened)
                sizes.Push(opened);
            else if (sizes.Count > 1)
                sizes.Pop();
        }
        Append(text.AsSpan(position), sizes.Peek());
    }

    /// <summary>One code point; <c>Index</c> counts the 16-bit units before it, tags left out.</summary>
    public readonly record struct Letter(Rune Rune, SKTypeface Typeface, float Size, int Index);

    public List<Letter> Letters { get; } = [];
    public int CharacterCount { get; private set; }
    public bool HasMissingGlyphs { get; private set; }

    /// <summary>Whether the script stacks marks above and below its letters, so that lines need more room.</summary>
    public bool IsTall => Letters.Exists(letter => letter.Rune.Value is >= 0x0600 and <= 0x0EFF);

    /// <summary>Whether a line that starts at this letter starts in the middle of a word.</summary>
    public bool IsInsideWord(int letter) =>
        letter > 0
        && letter < Letters.Count
        && IsWordPart(Letters[letter - 1].Rune)
        && IsWordPart(Letters[letter].Rune);

    private void Append(ReadOnlySpan<char> text, float size)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Korean may break between any two syllables, but reads better broken at its spaces.
            if (IsHangul(rune) && Letters.Count > 0 && IsHangul(Letters[^1].Rune))
                Letters.Add(new(WordJoiner, Letters[^1].Typeface, size, CharacterCount));
            Letters.Add(new(rune, TypefaceFor(rune), size, CharacterCount));
            CharacterCount += rune.Utf16SequenceLength;
        }
    }

    private SKTypeface TypefaceFor(Rune rune)
    {
        // Joiners only work when they are shaped together with the letters around them.
        if (Fonts.IsInvisible(rune))
            return Letters.Count > 0 ? Letters[^1].Typeface : Plain();
        var found = Fonts.Find(rune, font, language);
        HasMissingGlyphs |= found is null;
        return found ?? Plain();
    }

    private SKTypeface Plain() => Fonts.Find(new Rune(' '), font, language) ?? SKTypeface.Default;

    private static bool IsHangul(Rune rune) => rune.Value is >= 0xAC00 and <= 0xD7A3;

    private static bool IsWordPart(Rune rune)
    {
        const int firstIdeographic = 0x2E80;
        if (rune == WordJoiner || IsHangul(rune))
            return true;
        return rune.Value < firstIdeographic
            && !Fonts.IsInvisible(rune)
            && rune.Value != '/'
            && Rune.GetUnicodeCategory(rune) != UnicodeCategory.DashPunctuation;
    }

    /// <summary>
    /// The length of the tag that the text starts with, and the size that it opens, which a closing tag has not: a size
    /// is digits, and maybe a point and more digits.
    /// </summary>
    private static (int Length, float? Size)? TagAt(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(ClosingTag, StringComparison.Ordinal))
            return (ClosingTag.Length, null);
        if (!text.StartsWith(OpeningTag, StringComparison.Ordinal))
            return null;
        int whole = Digits(text[OpeningTag.Length..]);
        int end = OpeningTag.Length + whole;
        if (whole > 0 && end < text.Length && text[end] == '.' && Digits(text[(end + 1)..]) is > 0 and var fraction)
            end += 1 + fraction;
        if (whole == 0 || end >= text.Length || text[end] != '>')
            return null;
        return (end + 1, float.Parse(text[OpeningTag.Length..end], CultureInfo.InvariantCulture));
    }

    private static int Digits(ReadOnlySpan<char> text)
    {
        int count = text.IndexOfAnyExceptInRange('0', '9');
        return count < 0 ? text.Length : count;
    }
}

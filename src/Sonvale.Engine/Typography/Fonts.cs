using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Sonvale.Engine.Typography;

/// <summary>Finds the typeface that shows a character: a packed one, else one installed.</summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<(Font, string Language), SKFont[]> Candidates = new();
    private static readonly ConcurrentDictionary<
        (int CodePoint, int Weight, string Language),
        SKTypeface?
    > LastResorts = new();

    /// <summary>Whether the system has a glyph for every visible character of the sample.</summary>
    public static bool CanShow(string sample, string language) =>
        sample.EnumerateRunes().All(rune => IsInvisible(rune) || Find(rune, Font.Regular, language) is not null);

    internal static bool IsInvisible(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

    internal static SKTypeface? Find(Rune rune, Font font, string language)
    {
        foreach (var candidate in Candidates.GetOrAdd((font, language), LoadCandidates))
        {
            if (candidate.ContainsGlyph(rune.Value))
                return candidate.Typeface;
        }
        return LastResorts.GetOrAdd(
            (rune.Value, font.Weight, language),
            key => SKFontManager.Default.MatchCharacter(null, Upright(key.Weight), [key.Language], key.CodePoint)
        );
    }

    private static SKFont[] LoadCandidates((Font Font, string Language) key) =>
        [
            .. FontFamilies
                .For(key.Font.Face ?? Font.DefaultFace, key.Language)
                .Distinct()
                .Select(family => Load(family, key.Font.Weight))
                .OfType<SKTypeface>()
                .Select(typeface => new SKFont(typeface)),
        ];

    private static SKTypeface? Load(string family, int weight)
    {
        // Some fonts install their light and medium cuts as families of their own.
        string? cut = weight switch
        {
            < 350 => "Light",
            >= 450 and < 600 => "Medium",
            _ => null,
        };
        string[] names = cut is null ? [family] : [$"{family} {cut}", family];
        return names.Select(name => PackedFonts.Shipped.Find(name, weight)).FirstOrDefault(found => found is not null)
            ?? names.Select(name => LoadExactly(name, weight)).FirstOrDefault(found => found is not null);
    }

    private static SKTypeface? LoadExactly(string family, int weight)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        return styles is { Count: > 0 } ? styles.CreateTypeface(Upright(weight)) : null;
    }

    private static SKFontStyle Upright(int weight) =>
        new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}

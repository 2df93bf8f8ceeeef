using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Sonvale.Engine.Typography;

/// <summary>Finds the typeface that shows a character: a packed one, else one installed.</summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<(Font Font, string Language), Candidates> Chains = new();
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
        var candidates = Chains.GetOrAdd((font, language), key => new Candidates(key.Font, key.Language));
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is { } candidate && candidate.ContainsGlyph(rune.Value))
                return candidate.Typeface;
        }
        return LastResorts.GetOrAdd(
            (rune.Value, font.Weight, language),
            key => SKFontManager.Default.MatchCharacter(null, Upright(key.Weight), [key.Language], key.CodePoint)
        );
    }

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

    /// <summary>
    /// The families to try, best first, each loaded only when a character was not found in those before it: most texts
    /// need one, and the fallbacks for every script in every weight would take megabytes.
    /// </summary>
    private sealed class Candidates
    {
        private readonly int weight;
        private readonly string[] families;
        private readonly SKFont?[] loaded;
        private readonly bool[] tried;

        public Candidates(Font font, string language)
        {
            weight = font.Weight;
            families = [.. FontFamilies.For(font.Face ?? Font.DefaultFace, language).Distinct()];
            loaded = new SKFont?[families.Length];
            tried = new bool[families.Length];
        }

        public int Count => families.Length;

        /// <summary>Nothing where the family is not there in this weight.</summary>
        public SKFont? this[int index]
        {
            get
            {
                if (Volatile.Read(ref tried[index]))
                    return loaded[index];
                lock (this)
                {
                    if (!tried[index])
                    {
                        loaded[index] = Load(families[index], weight) is { } typeface ? new SKFont(typeface) : null;
                        Volatile.Write(ref tried[index], true);
                    }
                    return loaded[index];
                }
            }
        }
    }
}

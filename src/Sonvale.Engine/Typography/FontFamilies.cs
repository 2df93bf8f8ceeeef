/*
 * Builds the ordered list of system families that Fonts searches until one has a glyph for a
 * character. The families of the face come first, then those of the other scripts as fallbacks.
 * Language only decides which ideographic families come ahead of the rest.
 */
namespace Sonvale.Engine.Typography;

/// <summary>The system font families behind each face and script, best first, for Linux, Windows and macOS.</summary>
internal static class FontFamilies
{
    private static readonly string[] Latin = ["Quicksand", "Noto Sans", "Segoe UI", "Helvetica Neue"];
    private static readonly string[] Arabic = ["Noto Sans Arabic", "Segoe UI", "Geeza Pro"];
    private static readonly string[] Hindi = ["Noto Sans Devanagari", "Nirmala UI", "Kohinoor Devanagari"];
    private static readonly string[] Thai = ["Noto Sans Thai", "Leelawadee UI", "Thonburi"];
    private static readonly string[] Chinese = ["Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"];
    private static readonly string[] Japanese = ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"];
    private static readonly string[] Korean = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"];

    /// <summary>
    /// Static fields initialise in textual order, so this table must stay below the arrays, or its
    /// entries would be null.
    /// </summary>
    private static readonly Dictionary<string, string[]> Faces = new()
    {
        [Font.DefaultFace] = Latin,
        ["0 Compset"] = Arabic,
        ["Arabic"] = Arabic,
        ["Hindi"] = Hindi,
        ["Thai"] = Thai,
        ["Chinese"] = Chinese,
        ["Japanese"] = Japanese,
        ["Korean"] = Korean,
    };

    /// <summary>The families to try for each character of a text in this face and language.</summary>
    public static IEnumerable<string> For(string face, string language)
    {
        // Both "ja-JP" and "ja_JP" give "ja"; the match is case-sensitive.
        string[] ideographs = language.Split('-', '_')[0] switch
        {
            "ja" => Japanese,
            "ko" => Korean,
            _ => Chinese,
        };
        // A face outside the table is tried as a family name itself. Repeats, such as Latin for
        // the default face, are dropped by the caller's Distinct.
        return
        [
            .. Faces.GetValueOrDefault(face) ?? [face],
            .. Latin,
            .. Arabic,
            .. Hindi,
            .. Thai,
            .. ideographs,
            .. Korean,
        ];
    }
}

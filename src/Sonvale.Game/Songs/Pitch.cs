namespace Sonvale.Songs;

/// <summary>A pitch name in an octave. Its text, as the song table holds it, is "4CSharp".</summary>
public readonly record struct Pitch(NoteName Name, int Octave)
{
    private const int Semitones = 12;

    public static Pitch Lowest { get; } = new(NoteName.C, 3);
    public static Pitch Highest { get; } = new(NoteName.CSharp, 7);

    /// <summary>Every pitch that a song may use, from the bottom up.</summary>
    public static IEnumerable<Pitch> Range =>
        Enumerable.Range(Lowest.Midi, Highest.Midi - Lowest.Midi + 1).Select(FromMidi);

    public int Midi => (Octave + 1) * Semitones + (int)Name;

    public static Pitch FromMidi(int midi) => new((NoteName)(midi % Semitones), midi / Semitones - 1);

    /// <summary>Reads a text of the song table, such as "4CSharp".</summary>
    public static Pitch Parse(string text) =>
        text is [>= '0' and <= '9', >= 'A' and <= 'G', ..] && Enum.TryParse(text.AsSpan(1), out NoteName name)
            ? new Pitch(name, text[0] - '0')
            : throw new FormatException($"\"{text}\" is not a note.");

    /// <summary>Reads a note as a musician writes it, such as "C#4" or "Bb5".</summary>
    public static Pitch ParseWritten(string text)
    {
        if (!IsWritten(text))
            throw new FormatException($"\"{text}\" is not a note.");
        int accidental = text[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        return FromMidi(new Pitch(Enum.Parse<NoteName>(text.AsSpan(0, 1)), text[^1] - '0').Midi + accidental);
    }

    public override string ToString() => $"{Octave}{Name}";

    // A letter, maybe a sharp or a flat, and an octave of one digit.
    private static bool IsWritten(string text) =>
        text.Length is 2 or 3
        && char.IsBetween(text[0], 'A', 'G')
        && (text.Length == 2 || text[1] is '#' or 'b')
        && char.IsAsciiDigit(text[^1]);
}

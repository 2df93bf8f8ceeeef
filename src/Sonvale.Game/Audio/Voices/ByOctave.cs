namespace Sonvale.Audio.Voices;

/// <summary>A figure that changes along an instrument: given at each C, in a straight line between and level beyond.</summary>
public readonly record struct ByOctave(float C3, float C4, float C5, float C6, float C7)
{
    private const int MidiC3 = 48;

    public float this[int midiNote]
    {
        get
        {
            ReadOnlySpan<float> figures = [C3, C4, C5, C6, C7, C7];
            float octaves = Math.Clamp((midiNote - MidiC3) / 12f, 0, 4);
            int below = (int)octaves;
            return float.Lerp(figures[below], figures[below + 1], octaves - below);
        }
    }

    public static implicit operator ByOctave(float everywhere) =>
        new(everywhere, everywhere, everywhere, everywhere, everywhere);
}

namespace Sonvale.Songs;

/// <summary>The twelve pitch names, counted in semitones from C.</summary>
public enum NoteName
{
    C,
    CSharp,
    D,
    DSharp,
    E,
    F,
    FSharp,
    G,
    GSharp,
    A,
    ASharp,
    B,
    NULL,
}

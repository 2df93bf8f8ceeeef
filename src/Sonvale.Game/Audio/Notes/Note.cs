using Sonvale.Engine.Sound;
using Sonvale.Songs;

namespace Sonvale.Audio.Notes;

/// <summary>Which way a note's sample runs.</summary>
public enum NoteType
{
    Normal,
    Reversed,
}

/// <summary>One sample of a note bank.</summary>
public sealed record Note(AudioClip AudioClip, NoteName Name, int Octave, NoteType NoteType);

namespace Sonvale.Audio;

/// <summary>The event of a level that the melody answers.</summary>
public enum MusicState
{
    /// <summary>The first placement of a level or of one of its steps.</summary>
    Start,

    /// <summary>Any later placement or removal.</summary>
    During,
    Win,

    /// <summary>The first placement after the board was cleared.</summary>
    Reset,
}

namespace Sonvale.Engine.Sound;

/// <summary>What takes the mixer's signal, which decides when clips are made.</summary>
public enum AudioOutput
{
    /// <summary>Nothing listens: sources keep time, and no clip is ever made.</summary>
    None,

    /// <summary>A sound card: clips are made on worker threads, and a sound waits for its clip.</summary>
    Device,

    /// <summary>The game thread renders by itself: a clip is made on the spot, so every run sounds the same.</summary>
    Recording,
}

namespace Sonvale.Engine.Sound.Rendering;

/// <summary>The mixer as the game left it at the end of a step.</summary>
internal sealed class MixerState
{
    public List<SourceState> Sources { get; } = [];

    /// <summary>Every group after its parent; the master first.</summary>
    public AudioGroup[] Groups { get; private set; } = [];

    public bool IsPaused { get; private set; }

    public void Capture(List<AudioSource> sources, AudioGroup[] groups, bool isPaused)
    {
        Sources.Clear();
        foreach (var source in sources)
            Sources.Add(source.State);
        Groups = groups;
        IsPaused = isPaused;
    }
}

/// <summary>What the audio thread needs to know of one source.</summary>
internal readonly record struct SourceState(
    SourcePlayer Player,
    PlayOrder Order,
    float Gain,
    float Pitch,
    bool Loop,
    bool IsPlaying
);

/// <summary>A source's last play, or its stop when there is no clip. Each has a new number.</summary>
internal readonly record struct PlayOrder(
    int Number,
    AudioClip? Clip,
    AudioGroup? Group,
    int DelayFrames,
    SourcePlayer? Leader,
    int BeatFrames
);

using Sonvale.Engine.Sound.Effects;
using Sonvale.Engine.Sound.Rendering;

namespace Sonvale.Engine.Sound;

/// <summary>Mixes sources through groups into one stereo signal.</summary>
/// <remarks>
/// <see cref="Render"/> belongs to the audio thread and everything else to the game thread. What a step did
/// reaches the audio thread as a whole, so the notes of a chord start on the same sample.
/// </remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
    public const int BlockFrames = 512;

    private readonly List<AudioSource> sources = [];
    private readonly Dictionary<string, AudioParameter> exposed = [];
    private readonly Handover<MixerState> handover = new();
    private readonly MixerRenderer renderer = new();
    private readonly ClipLoader loader = new();
    private AudioGroup[] groups;
    private SnapshotTransition? transition;
    private Exception? renderFailure;
    private AudioOutput output;

    public AudioMixer() => groups = [Master = new AudioGroup("Master", null, [])];

    public AudioGroup Master { get; }

    /// <summary>
    /// Who listens. Preloads asked for before there was a listener are not made; a sound that is playing when one comes,
    /// such as a loop started before the sound card opened, has its clip made then, and starts once it is made.
    /// </summary>
    public AudioOutput Output
    {
        get => output;
        set
        {
            output = value;
            foreach (var source in sources)
                if (source.PlayingClip is { } clip)
                    Make(clip);
        }
    }

    /// <summary>Holds every sound where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The snapshot in force, or the one being moved to.</summary>
    public AudioSnapshot? Snapshot { get; private set; }

    /// <summary>A clip could not be made. Raised on the game thread.</summary>
    public event Action<Exception>? LoadFailed;

    /// <summary>A buffer could not be filled and was played silent. Raised on the game thread.</summary>
    public event Action<Exception>? RenderFailed;

    /// <summary>A clip was told to play, whether or not anyone listens.</summary>
    public event Action<AudioSource>? SourceStarted;

    public AudioGroup AddGroup(string name, AudioGroup? parent = null, params AudioEffect[] effects)
    {
        var group = new AudioGroup(name, parent ?? Master, effects);
        groups = [.. groups, group];
        return group;
    }

    public AudioSource AddSource(AudioGroup? group = null)
    {
        var source = new AudioSource(this, group ?? Master);
        sources.Add(source);
        return source;
    }

    public void Expose(string name, AudioParameter parameter) => exposed[name] = parameter;

    public float GetFloat(string name) => exposed[name].Value;

    public void SetFloat(string name, float value) => exposed[name].Value = value;

    public void TransitionTo(AudioSnapshot snapshot, float seconds)
    {
        transition = new SnapshotTransition(snapshot, seconds);
        Snapshot = snapshot;
    }

    /// <summary>Makes the clips ahead of their first play, in order and off the game thread.</summary>
    public void Preload(params IEnumerable<AudioClip> clips)
    {
        if (Output == AudioOutput.Device)
            loader.Enqueue(clips);
    }

    /// <summary>Ends a step of the game: counts its time and hands what it did to the audio thread.</summary>
    public void Advance(float seconds)
    {
        if (transition?.Advance(seconds) == true)
            transition = null;
        foreach (var source in sources)
            source.Advance(IsPaused ? 0 : seconds);
        if (Interlocked.Exchange(ref renderFailure, null) is { } renderingFailure)
            RenderFailed?.Invoke(renderingFailure);
        if (Output == AudioOutput.None)
            return;

        handover.Draft.Capture(sources, groups, IsPaused);
        handover.Publish();
        while (loader.TryTakeFailure(out var failure))
            LoadFailed?.Invoke(failure);
    }

    /// <summary>
    /// Called by the thread that renders when <see cref="Render"/> failed. The first failure since the last step is kept
    /// for the game thread, so a failure in every buffer is not reported ninety times a second.
    /// </summary>
    public void ReportRenderFailure(Exception failure) => Interlocked.CompareExchange(ref renderFailure, failure, null);

    /// <summary>Fills the buffer with the next frames, left and right interleaved. Never allocates or waits.</summary>
    public void Render(Span<float> output)
    {
        while (!output.IsEmpty)
        {
            int length = Math.Min(output.Length, BlockFrames * Channels);
            renderer.Render(handover.TakeLatest(), output[..length]);
            output = output[length..];
        }
    }

    internal void Started(AudioSource source, AudioClip clip)
    {
        Make(clip);
        SourceStarted?.Invoke(source);
    }

    private void Make(AudioClip clip)
    {
        if (Output == AudioOutput.Recording)
            clip.Load();
        else if (Output == AudioOutput.Device && !clip.IsLoaded)
            loader.Hurry(clip);
    }
}

using System.Runtime.InteropServices;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Engine.Sound;

/// <summary>A sound that is made when it is needed, kept at 16 bits outside the collected heap, and can be let go of again.</summary>
/// <param name="seconds">How long the sound lasts; known beforehand so that sources keep time without it.</param>
/// <param name="render">Fills silence of that length at the mixer's rate, interleaved if stereo. Runs on any thread.</param>
/// <param name="thinsQuietTail">
/// Whether a mono sound that dies away keeps its quiet end at a lower rate, in a quarter of the memory, where that is
/// heard no differently.
/// </param>
/// <param name="packs">
/// Whether the sound, or the part before its quiet end, is kept packed without loss, in a third to a half of the memory,
/// and unpacked a stretch at a time as it plays.
/// </param>
/// <param name="packsAfter">The seconds from the start that are kept as they are when the sound is packed.</param>
public sealed class AudioClip(
    string name,
    float seconds,
    Action<Span<float>> render,
    int channels = 1,
    bool thinsQuietTail = false,
    bool packs = false,
    float packsAfter = 0
)
{
    private readonly Lock loading = new();
    private volatile SampleBuffer? samples;
    private volatile bool isWanted;

    public string Name => name;
    public float Seconds => seconds;
    public int Channels => channels;
    public bool IsLoaded => samples is not null;

    /// <summary>The memory its samples take while it is loaded.</summary>
    public long Bytes => samples?.Bytes ?? 0;

    internal SampleBuffer? Samples => samples;

    public void Load()
    {
        lock (loading)
            samples ??= Make();
    }

    /// <summary>Frees the samples and calls off a preload. A source that is playing them plays on.</summary>
    public void Release()
    {
        isWanted = false;
        Interlocked.Exchange(ref samples, null)?.LetGo();
    }

    public override string ToString() => name;

    internal void Want() => isWanted = true;

    internal void LoadIfWanted()
    {
        if (isWanted && !IsLoaded)
            Load();
    }

    // The working copy is up to megabytes and is needed for a moment only, so it is kept off the collected heap too.
    private unsafe SampleBuffer Make()
    {
        int length = Signal.Frames(seconds) * channels;
        void* memory = NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            var signal = new Span<float>(memory, length);
            render(signal);
            return new SampleBuffer(signal, channels, thinsQuietTail, packs, Signal.Frames(packsAfter));
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }
}

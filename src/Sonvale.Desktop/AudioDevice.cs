using System.Runtime;
using System.Runtime.InteropServices;
using SDL;
using Sonvale.Engine.Sound;
using static SDL.SDL3;

namespace Sonvale.Desktop;

/// <summary>Plays the mixer on the system's default sound card, which SDL follows when it is changed or unplugged.</summary>
/// <remarks>
/// The sound card's thread never enters managed code: it takes its sound from SDL's queue, which a thread of our own
/// keeps a chunk more than the card's next take ahead. A collection or a busy system that holds that thread for less
/// than a chunk, 5.3 ms, beyond the card's period is not heard.
/// </remarks>
public sealed unsafe class AudioDevice : IDisposable
{
    // Half the mixer's block: the card takes a chunk at a time, so that its next take and one chunk more, all that is
    // kept ahead, make no more delay from a click to its note than a card fed a whole block as it asked.
    private const int ChunkFrames = AudioMixer.BlockFrames / 2;
    private const int ChunkSamples = ChunkFrames * AudioMixer.Channels;
    private const int ChunkBytes = ChunkSamples * sizeof(float);

    private static readonly TimeSpan RestWhileFull = TimeSpan.FromMilliseconds(1);

    private static readonly FeedGaps Gaps = new();

    private readonly AudioMixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly float* chunk;
    private readonly Thread? mixing;
    private int takenBytes = ChunkBytes;
    private int keptBytes = 2 * ChunkBytes;
    private TimeSpan restAfterFilling;
    private volatile bool isClosing;

    /// <summary>Without a sound card the mixer is left with no output, and the game goes on in silence.</summary>
    public AudioDevice(AudioMixer mixer)
    {
        this.mixer = mixer;
        // Full collections stay in the background, so that the mixing thread keeps ahead of the card.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{ChunkFrames}");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
            return;
        LearnTheCard();
        chunk = (float*)NativeMemory.AllocZeroed(ChunkBytes);
        if (!SDL_ResumeAudioStreamDevice(stream))
            return;
        mixer.Output = AudioOutput.Device;
        mixing = new Thread(Mix) { Name = "Mixer", IsBackground = true };
        mixing.Start();
    }

    /// <summary>The longest time the sound card went without a whole take of sound since it was last forgotten.</summary>
    public static TimeSpan LongestGap => Gaps.Longest;

    public static void ForgetGaps() => Gaps.Forget();

    public void Dispose()
    {
        isClosing = true;
        mixing?.Join();
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        NativeMemory.Free(chunk);
    }

    /// <summary>A failure must not leave this thread, which would end the process: the sound stays silent instead.</summary>
    internal static void Fill(AudioMixer mixer, Span<float> block)
    {
        try
        {
            mixer.Render(block);
        }
        catch (Exception failure)
        {
            block.Clear();
            mixer.ReportRenderFailure(failure);
        }
    }

    /// <summary>
    /// How much the card takes at a time, in the mixer's format, and how often: SDL may give it another block size or
    /// rate than the mixer's.
    /// </summary>
    private void LearnTheCard()
    {
        SDL_AudioSpec card;
        int frames;
        if (
            !SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &card, &frames)
            || card.freq <= 0
            || frames <= 0
        )
            (card.freq, frames) = (AudioMixer.SampleRate, ChunkFrames);
        int mixerFrames = (int)Math.Ceiling((double)frames * AudioMixer.SampleRate / card.freq);
        takenBytes = mixerFrames * AudioMixer.Channels * sizeof(float);
        // With only the next take queued, a mixing thread woken a few milliseconds late on a busy system left the card
        // a chunk of silence, heard as a click; one chunk more lets it be that late at the cost of 5.3 ms of delay.
        keptBytes = takenBytes + ChunkBytes;
        // The queue is looked at again well before the card's next take is due.
        var period = TimeSpan.FromSeconds((double)frames / card.freq);
        restAfterFilling = TimeSpan.FromTicks(Math.Max(RestWhileFull.Ticks, period.Ticks * 2 / 3));
    }

    /// <summary>Keeps the card's next take and a chunk more in the queue, topped up as soon as it has taken one.</summary>
    private void Mix()
    {
        // As urgent as SDL's own thread for the card, where the system allows it.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        int queued = 0;
        while (!isClosing)
        {
            int before = queued;
            queued = SDL_GetAudioStreamQueued(stream);
            Gaps.Saw(before, queued, takenBytes);
            bool fills = queued < keptBytes;
            for (; queued < keptBytes; queued += ChunkBytes)
            {
                Fill(mixer, new Span<float>(chunk, ChunkSamples));
                if (!SDL_PutAudioStreamData(stream, (nint)chunk, ChunkBytes))
                    break;
            }
            Thread.Sleep(fills ? restAfterFilling : RestWhileFull);
        }
    }
}

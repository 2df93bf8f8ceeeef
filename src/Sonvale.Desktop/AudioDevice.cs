using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Sonvale.Engine.Sound;
using static SDL.SDL3;

namespace Sonvale.Desktop;

/// <summary>Plays the mixer on the system's default sound card, which SDL follows when it is changed or unplugged.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = AudioMixer.BlockFrames * AudioMixer.Channels;
    private const int BlockBytes = BlockSamples * sizeof(float);

    private static long lastFeed;
    private static long longestGap;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    /// <summary>Without a sound card the mixer is left with no output, and the game goes on in silence.</summary>
    public AudioDevice(AudioMixer mixer)
    {
        // The sound card's thread stops with all the others, so full collections must stay in the background.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{AudioMixer.BlockFrames}");
        mixerHandle = GCHandle.Alloc(mixer);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle.ToIntPtr(mixerHandle)
        );
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            mixer.Output = AudioOutput.Device;
    }

    /// <summary>The longest time the sound card's thread went without asking for sound since it was last forgotten.</summary>
    public static TimeSpan LongestCallbackGap => Stopwatch.GetElapsedTime(0, Volatile.Read(ref longestGap));

    public static void ForgetCallbackGaps() => Volatile.Write(ref longestGap, 0);

    public void Dispose()
    {
        // This waits for a running callback, so nothing uses the handle afterwards.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerPointer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        long now = Stopwatch.GetTimestamp();
        if (lastFeed != 0 && now - lastFeed > Volatile.Read(ref longestGap))
            Volatile.Write(ref longestGap, now - lastFeed);
        lastFeed = now;
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerPointer).Target!;
        float* block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            Fill(mixer, new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }

    /// <summary>A failure must not leave this thread, which would end the process: the block stays silent instead.</summary>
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
}

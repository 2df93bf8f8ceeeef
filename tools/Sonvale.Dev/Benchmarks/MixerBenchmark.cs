using System.Diagnostics;
using Sonvale.Audio;
using Sonvale.Engine.Sound;
using Sonvale.Windowless;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.Dev.Benchmarks;

/// <summary>The mixer at its busiest: every source sounding, all three rooms and the limiter at work, sounds being cut off.</summary>
public static class MixerBenchmark
{
    private const int Blocks = 3000;
    private const int BlocksBetweenTaps = 4;

    /// <summary>How many times faster than real time one thread renders it.</summary>
    public static double RealTimeFactor()
    {
        using var game = WindowlessGame.AtHome();
        var recorder = new Recorder(game);
        game.Scene.BackgroundMusic.PlayComboSound(ComboType.Combo1);
        game.Scene.BackgroundMusic.PlayComboSound(ComboType.Combo2);
        game.Scene.Music.PlayMusic(1, MusicState.Start, _isPlaced: true, _isPLevel: false, 0, _isLastStep: false);
        recorder.Run(1);

        // The first pass makes the clips and lets the compiler settle.
        TimeRendering(game);
        return (double)Blocks * AudioMixer.BlockFrames / AudioMixer.SampleRate / TimeRendering(game).TotalSeconds;
    }

    private static TimeSpan TimeRendering(WindowlessGame game)
    {
        var sounds = Enum.GetValues<SFX>();
        float[] block = new float[AudioMixer.BlockFrames * AudioMixer.Channels];
        var rendering = new Stopwatch();
        for (int tap = 0; tap < Blocks / BlocksBetweenTaps; tap++)
        {
            game.Scene.Music.PlayMusic(1, MusicState.During, _isPlaced: true, _isPLevel: false, 0, _isLastStep: false);
            game.Scene.Sfx.PlaySFX(sounds[tap % sounds.Length]);
            game.Step();
            rendering.Start();
            for (int i = 0; i < BlocksBetweenTaps; i++)
                game.Runtime.Audio.Render(block);
            rendering.Stop();
        }
        return rendering.Elapsed;
    }
}

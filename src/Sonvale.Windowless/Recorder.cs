using Sonvale.Engine.Scenes;
using Sonvale.Engine.Sound;

namespace Sonvale.Windowless;

/// <summary>Stands in for the sound card of a windowless game: it takes one step's worth of sound after every step.</summary>
public sealed class Recorder
{
    private const int StepSamples = AudioMixer.SampleRate / FrameTime.StepsPerSecond * AudioMixer.Channels;

    private readonly WindowlessGame game;

    public Recorder(WindowlessGame game)
    {
        this.game = game;
        // The music began while nobody listened: its clip is made now, and it starts.
        game.Runtime.Audio.Output = AudioOutput.Recording;
    }

    /// <summary>Lets the game run, and gives what was heard with left and right interleaved.</summary>
    public float[] Run(float seconds)
    {
        float[] heard = new float[(int)MathF.Round(seconds * FrameTime.StepsPerSecond) * StepSamples];
        for (int start = 0; start < heard.Length; start += StepSamples)
        {
            game.Step();
            game.Runtime.Audio.Render(heard.AsSpan(start, StepSamples));
        }
        return heard;
    }
}

using Sonvale.Audio.Voices;
using Sonvale.Engine.Sound.Synthesis;

namespace Sonvale.Dev.Sounds;

/// <summary>A voice's notes in arrays of their own, for writing out and measuring.</summary>
public static class WholeNotes
{
    public static float[] Render(this Voice voice, int midiNote)
    {
        float[] signal = new float[Signal.Frames(voice.Seconds[midiNote])];
        voice.Render(midiNote, signal);
        return signal;
    }

    public static float[] RenderReversed(this Voice voice, int midiNote)
    {
        float[] signal = new float[Signal.Frames(Voice.ReversedSeconds)];
        voice.RenderReversed(midiNote, signal);
        return signal;
    }
}

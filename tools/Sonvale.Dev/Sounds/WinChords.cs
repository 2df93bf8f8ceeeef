/*
 * Plays the winning chord of each instrument in a windowless game, records the mixer's output and
 * reports how evenly the instruments match. Measure does the playing and returns one averaged
 * loudness per instrument; Write calls it, then saves the figures as a Markdown table and echoes
 * them to the console.
 */
using System.Text;
using Sonvale.Audio;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Sounds;

/// <summary>How loud each instrument's chord of a win is as it leaves the mixer, over a spread of worlds.</summary>
public static class WinChords
{
    /// <summary>
    /// In dB, between the loudest and quietest instrument; Write prints it beside the measured
    /// spread without comparing the two.
    /// </summary>
    public const float Spread = 1.5f;

    private const float ChordSeconds = 3;
    private static readonly int[] Worlds = [1, 4, 7, 10, 13, 16, 19, 22, 24];

    public static Dictionary<Instrument, float> Measure()
    {
        using var game = WindowlessGame.AtHome(() => GameData.MusicOn = false);
        var recorder = new Recorder(game);
        var music = game.Scene.Music;
        var loudness = new Dictionary<Instrument, float>();
        foreach (var instrument in Enum.GetValues<Instrument>())
        {
            music.SwitchInstrument(instrument);
            double power = 0;
            foreach (int world in Worlds)
            {
                recorder.Run(0.1f);
                music.PlayMusic(world, MusicState.Win, _isPlaced: true, _isPLevel: false, 0, _isLastStep: false);
                // Decibels are logarithmic, so worlds are averaged as power and converted back
                // after the loop: -10 and -20 give 0.1 and 0.01, mean 0.055, about -12.6 rather
                // than -15.
                power += Math.Pow(
                    10,
                    Hearing.Loudness(recorder.Run(ChordSeconds), Engine.Sound.AudioMixer.Channels) / 10
                );
                // Stops whatever still rings, so one world's chord does not leak into the next
                // recording.
                foreach (var source in music.Pool.myAudioSources)
                    source.Stop();
            }
            loudness[instrument] = (float)(10 * Math.Log10(power / Worlds.Length));
        }
        return loudness;
    }

    public static void Write(string folder)
    {
        var loudness = Measure();
        var table = new StringBuilder("| instrument | win chord (LUFS) |\n|---|---|\n");
        foreach (var (instrument, lufs) in loudness)
            table.AppendLine($"| {instrument} | {lufs:0.0} |");
        float spread = loudness.Values.Max() - loudness.Values.Min();
        table.AppendLine();
        table.AppendLine($"Spread {spread:0.0} dB (at most {Spread}), over worlds {string.Join(", ", Worlds)}.");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "win-chords.md"), table.ToString());
        Console.Write(table);
    }
}

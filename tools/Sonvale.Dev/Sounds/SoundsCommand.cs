using Sonvale.Audio.Voices;
using Sonvale.Engine.Sound;
using Sonvale.Songs;

namespace Sonvale.Dev.Sounds;

/// <summary>
/// Writes the dry notes of every bank (group "notes"), what leaves the mixer (group "mix"), and beside each bank its
/// figures and spectrograms against the nearest real instrument (group "figures").
/// </summary>
public static class SoundsCommand
{
    public static int Run(string[] arguments)
    {
        string? group = arguments.ElementAtOrDefault(1);
        if (group is not (null or "notes" or "mix" or "figures"))
        {
            Console.Error.WriteLine("The groups are notes, mix and figures.");
            return 2;
        }

        if (group is null or "notes")
            Write(arguments[0], Notes(), channels: 1);
        if (group is null or "mix")
            Write(arguments[0], MixRecordings.All(), AudioMixer.Channels);
        if (group is null or "figures")
        {
            string? bank = arguments.ElementAtOrDefault(2);
            Figures.Write(arguments[0], bank);
            if (bank is null)
                WinChords.Write(arguments[0]);
        }
        return 0;
    }

    private static IEnumerable<(string Name, float[] Samples)> Notes()
    {
        foreach (var voice in VoiceCatalog.All)
        foreach (var pitch in Pitch.Range)
        {
            yield return ($"{voice.Name}/{pitch}", voice.Render(pitch.Midi));
            yield return ($"Reversed/{voice.Name}/{pitch}", voice.RenderReversed(pitch.Midi));
        }
    }

    private static void Write(string folder, IEnumerable<(string Name, float[] Samples)> sounds, int channels)
    {
        foreach (var (name, samples) in sounds)
            WavFile.Write(Path.Combine(folder, $"{name}.wav"), samples, channels);
    }
}

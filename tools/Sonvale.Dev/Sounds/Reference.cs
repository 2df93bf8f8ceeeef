using System.Diagnostics;
using Sonvale.Engine.Sound;

namespace Sonvale.Dev.Sounds;

/// <summary>
/// Recordings of real instruments to voice the banks by: a General MIDI soundfont played dry through a software
/// synthesiser, where both are installed. A measuring stick for the developer only; the game never uses it.
/// </summary>
public static class Reference
{
    public const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    private const float StruckHeldSeconds = 14;
    private const float AfterSeconds = 1;
    private const int TicksPerSecond = 960;

    /// <summary>
    /// The nearest instrument of the soundfont to each bank, how hard its notes are played, and whether it is blown,
    /// so that it sounds only as long as it is held.
    /// </summary>
    private static readonly Dictionary<string, (int Program, int Velocity, bool IsBlown)> Nearest = new()
    {
        ["Piano"] = (0, 100, false),
        ["Santur"] = (15, 100, false),
        ["PanFlute"] = (75, 100, true),
        ["Bells"] = (9, 100, false),
        ["HangDrum"] = (114, 100, false),
        ["HangDrum_Clap"] = (114, 100, false),
        ["Whistle"] = (78, 100, true),
        ["WhistleChord"] = (78, 70, true),
        ["Guitar"] = (24, 100, false),
    };

    public static bool IsInstalled => File.Exists(SoundFont) && Synthesiser() is not null;

    /// <summary>
    /// The note as the nearest real instrument plays it, in mono at the mixer's rate: a struck one held down to ring
    /// out, a blown one for as long as ours is blown.
    /// </summary>
    public static float[] Note(string bank, int midiNote, float blownSeconds, string folder)
    {
        var (program, velocity, isBlown) = Nearest[bank];
        Directory.CreateDirectory(folder);
        string score = Path.Combine(folder, $"{midiNote}.mid"),
            recording = Path.Combine(folder, $"{midiNote}.wav");
        File.WriteAllBytes(score, Score(program, midiNote, velocity, isBlown ? blownSeconds : StruckHeldSeconds));
        var start = new ProcessStartInfo(Synthesiser()!)
        {
            ArgumentList =
            {
                "-ni",
                "-q",
                "-R",
                "0",
                "-C",
                "0",
                "-g",
                "0.5",
                "-r",
                $"{AudioMixer.SampleRate}",
                // Written at 16 bits, a ringing note's tail would sink into the noise of its rounding.
                "-O",
                "float",
                "-T",
                "wav",
                "-F",
                recording,
                SoundFont,
                score,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using (var process = Process.Start(start)!)
        {
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
        }
        File.Delete(score);
        return Mono(File.ReadAllBytes(recording));
    }

    private static string? Synthesiser() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "fluidsynth"))
            .FirstOrDefault(File.Exists);

    /// <summary>A one-track file that chooses the instrument, holds the note and lets it ring out.</summary>
    private static byte[] Score(int program, int midiNote, int velocity, float heldSeconds)
    {
        int held = (int)(heldSeconds * TicksPerSecond),
            after = (int)(AfterSeconds * TicksPerSecond);
        byte[] events =
        [
            0,
            0xC0,
            (byte)program,
            0,
            0x90,
            (byte)midiNote,
            (byte)velocity,
            .. Delta(held),
            0x80,
            (byte)midiNote,
            0,
            .. Delta(after),
            0xB0,
            121,
            0,
            0,
            0xFF,
            0x2F,
            0,
        ];
        // At 120 beats a minute and 480 ticks a beat, a tick is a 960th of a second.
        byte[] header = [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xE0];
        return [.. header, .. "MTrk"u8, .. BigEndian(events.Length), .. events];
    }

    private static byte[] Delta(int ticks)
    {
        var bytes = new List<byte> { (byte)(ticks & 0x7F) };
        for (ticks >>= 7; ticks > 0; ticks >>= 7)
            bytes.Insert(0, (byte)(0x80 | (ticks & 0x7F)));
        return [.. bytes];
    }

    private static byte[] BigEndian(int value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>The left and right of a 32-bit floating-point WAV file, averaged.</summary>
    private static float[] Mono(byte[] file)
    {
        int at = 12;
        while (at + 8 <= file.Length && !file.AsSpan(at, 4).SequenceEqual("data"u8))
            at += 8 + BitConverter.ToInt32(file, at + 4);
        int length = Math.Min(BitConverter.ToInt32(file, at + 4), file.Length - at - 8) / 8;
        float[] mono = new float[length];
        for (int i = 0; i < length; i++)
            mono[i] = (BitConverter.ToSingle(file, at + 8 + 8 * i) + BitConverter.ToSingle(file, at + 12 + 8 * i)) / 2;
        return mono;
    }
}

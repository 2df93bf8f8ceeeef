/*
 * Renders each bank's notes, measures them, and writes a table and a spectrogram sheet for each
 * bank, with a summary over all. Write goes through the voices and WriteBank fills one table,
 * counting each figure outside its tolerance; the sum is returned. With a reference installed, the
 * same notes are measured from it and set beside ours. Without it only the loudness spread can
 * miss its goal, as every other comparison then counts as met.
 */
using System.Globalization;
using System.Text;
using Sonvale.Audio.Voices;
using Sonvale.Songs;

namespace Sonvale.Dev.Sounds;

/// <summary>
/// Compares each bank with the nearest real instrument in every register: a table of figures, ours beside the
/// reference, and a sheet of spectrograms. Without the reference the figures are ours alone.
/// </summary>
public static class Figures
{
    public const float PartialTolerance = 6;
    public const float DecayTolerance = 4;
    public const float CentroidTolerance = 0.25f;

    // Partials this far below the strongest are too faint to tell apart in either.
    private const float FaintPartial = -50;
    /// <summary>
    /// In dB, between the loudest and the softest note of one bank.
    /// </summary>
    private const float BankSpread = 2;

    // A player who blows a note stops in time for it to fade out.
    private const float BreathOutSeconds = 0.3f;

    public static readonly Pitch[] Measured =
    [
        new(NoteName.C, 3),
        new(NoteName.C, 4),
        new(NoteName.A, 4),
        new(NoteName.C, 6),
        new(NoteName.C, 7),
    ];

    /// <summary>
    /// Has to stay a subset of Measured, as the sheet is filled while those pitches are measured.
    /// </summary>
    private static readonly Pitch[] Pictured = [new(NoteName.C, 3), new(NoteName.A, 4), new(NoteName.C, 7)];

    /// <returns>How many figures missed their goal.</returns>
    /// <param name="bank">Measures this bank alone.</param>
    public static int Write(string folder, string? bank = null)
    {
        // Keeps the decimal point in the tables whatever the system's language. It stays set after
        // the method returns.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        bool reference = Reference.IsInstalled;
        if (!reference)
            Console.Error.WriteLine($"There is no {Reference.SoundFont} or no fluidsynth: the figures are ours alone.");
        var summary = new StringBuilder("| bank | figures missed |\n|---|---|\n");
        int missed = 0;
        foreach (var voice in VoiceCatalog.All.Where(voice => bank is null || voice.Name == bank))
        {
            var table = new StringBuilder();
            int bankMissed = WriteBank(voice, folder, reference, table);
            // WriteAllText creates no folders, so the bank's own must exist by now.
            File.WriteAllText(Path.Combine(folder, voice.Name, "figures.md"), table.ToString());
            summary.AppendLine($"| {voice.Name} | {bankMissed} |");
            Console.WriteLine($"{voice.Name, -14}{bankMissed, 4} figures missed");
            missed += bankMissed;
        }
        File.WriteAllText(Path.Combine(folder, "figures.md"), summary.ToString());
        return missed;
    }

    private static int WriteBank(Voice voice, string folder, bool reference, StringBuilder table)
    {
        int missed = 0;
        table.AppendLine($"# {voice.Name}, ours / reference");
        table.AppendLine();
        table.AppendLine(
            "| note | partials 1-8 (dB below the strongest) | worst | at 0.5 s | at 1 s | centroid 10 ms | centroid 0.5 s | ring to -40 dB |"
        );
        table.AppendLine("|---|---|---|---|---|---|---|---|");
        var sheet = new List<(string Label, float[] Ours, float[]? Theirs)>();
        foreach (var pitch in Measured)
        {
            float[] ours = voice.Render(pitch.Midi);
            float[]? theirs = reference
                ? Reference.Note(
                    voice.Name,
                    pitch.Midi,
                    voice.Seconds[pitch.Midi] - BreathOutSeconds,
                    Path.Combine(folder, "Reference", voice.Name)
                )
                : null;
            // Equal temperament from note 69 at 440 Hz: note 81 gives 880 Hz and note 57 gives 220
            // Hz.
            double hertz = 440 * Math.Pow(2, (pitch.Midi - 69) / 12.0);
            // A voice without harmonic partials is measured at the strongest modes of the
            // reference. Both sounds are given the same modes, so that their partials can be
            // compared pair by pair.
            double[]? modes = !voice.IsHarmonic && theirs is not null ? Hearing.StrongestModes(theirs, hertz) : null;
            var us = Hearing.Of(ours, hertz, modes);
            var them = theirs is null ? null : Hearing.Of(theirs, hertz, modes);
            if (Pictured.Contains(pitch))
                sheet.Add(($"{pitch.Name}{pitch.Octave}", ours, theirs));

            // Formats a figure and also counts it if it missed, so it must be called exactly once
            // for each. A worst partial of 7.2 against a tolerance of 6 gives "7.2 ✗" and adds
            // one.
            string Pair(float a, float? b, string format, bool met)
            {
                if (!met)
                    missed++;
                return $"{a.ToString(format)}{(b is { } value ? " / " + value.ToString(format) : "")}{(met ? "" : " ✗")}";
            }

            // The largest gap between paired partials, skipping pairs where both are faint. Levels
            // of -60 and -55 are skipped, but -60 and -45 count as 15, since one of them can be
            // heard. If all are skipped the result is 0, where Max alone would throw.
            float worst = them is null
                ? 0
                : us
                    .Partials.Zip(them.Partials)
                    .Where(pair => pair.First > FaintPartial || pair.Second > FaintPartial)
                    .Select(pair => Math.Abs(pair.First - pair.Second))
                    .DefaultIfEmpty(0)
                    .Max();
            string partials = string.Join(
                " ",
                us.Partials.Select(
                    (level, i) => $"{level:0}{(them is null ? "" : "/" + them.Partials[i].ToString("0"))}"
                )
            );
            table.Append(
                $"| {pitch.Name}{pitch.Octave} | {partials} | {Pair(worst, null, "0.0", worst <= PartialTolerance)} "
            );
            table.Append(
                $"| {Pair(us.Decay.Half, them?.Decay.Half, "0.0", Near(us.Decay.Half, them?.Decay.Half, DecayTolerance))} "
            );
            table.Append(
                $"| {Pair(us.Decay.One, them?.Decay.One, "0.0", Near(us.Decay.One, them?.Decay.One, DecayTolerance))} "
            );
            table.Append(
                $"| {Pair(us.Centroid.Early, them?.Centroid.Early, "0", Within(us.Centroid.Early, them?.Centroid.Early))} "
            );
            table.Append(
                $"| {Pair(us.Centroid.Late, them?.Centroid.Late, "0", Within(us.Centroid.Late, them?.Centroid.Late))} "
            );
            // Judged on one side only: ringing longer than the reference is fine, and up to 0.1 s
            // shorter is too. Against 2.00 s, 1.85 s is a miss.
            table.AppendLine(
                $"| {Pair(us.RingSeconds, them?.RingSeconds, "0.00", them is null || us.RingSeconds >= them.RingSeconds - 0.1f)} |"
            );
        }

        // Covers every note in range, not just the measured ones. Each render must last at least
        // half a second, or the slice throws.
        float[] loudness = [.. Pitch.Range.Select(pitch => Hearing.Loudness(voice.Render(pitch.Midi)[..Opening], 1))];
        float spread = loudness.Max() - loudness.Min();
        // Adds one miss for the whole bank, which no ✗ in the table shows.
        if (spread > BankSpread)
            missed++;
        table.AppendLine();
        table.AppendLine(
            $"Loudness of the first 0.5 s across the bank's notes: {loudness.Min():0.0} to {loudness.Max():0.0} LUFS, a spread of {spread:0.0} dB (at most {BankSpread})."
        );
        Spectrograms.Write(Path.Combine(folder, voice.Name, "spectrograms.png"), voice.Name, sheet);
        return missed;
    }

    private static int Opening => Engine.Sound.AudioMixer.SampleRate / 2;

    /// <summary>
    /// An absolute difference, here in dB. No reference counts as met.
    /// </summary>
    private static bool Near(float ours, float? theirs, float tolerance) =>
        theirs is not { } value || Math.Abs(ours - value) <= tolerance;

    /// <summary>
    /// A relative difference: against 2000, anything from 1500 to 2500 is met. A reference of zero
    /// never is, as the quotient is then infinite or not a number.
    /// </summary>
    private static bool Within(float ours, float? theirs) =>
        theirs is not { } value || Math.Abs(ours / value - 1) <= CentroidTolerance;
}

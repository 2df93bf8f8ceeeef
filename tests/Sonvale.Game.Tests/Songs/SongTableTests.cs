/*
 * Holds the shipped songs of each world to musical rules, and tries the reader of the song
 * notation on small texts of its own. The table is loaded once and shared by the tests that run
 * once per world, from 1 to Progress.WorldCount. The notation tests call SongNotation.Read
 * directly and do not depend on the shipped songs.
 */
using Sonvale.Audio;
using Sonvale.Engine.Storage;
using Sonvale.Songs;
using Sonvale.State;

namespace Sonvale.Game.Tests.Songs;

public sealed class SongTableTests
{
    private static readonly SongTable Table = new(ContentFiles.Shipped);

    public static TheoryData<int> Worlds => [.. Enumerable.Range(1, Progress.WorldCount)];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_world_has_rows_to_choose_from_in_the_right_registers(int world)
    {
        string[][] rows = Table.patternWorld[world];
        int pRows = SongTable.NumberOFPLevelPattern(world);

        Assert.True(rows.Length >= pRows + 2);
        Assert.All(rows, row => Assert.InRange(row.Length, 6, 48));
        // Compares average MIDI numbers: a positive drop means that the last pRows rows lie lower
        // than those before them.
        double drop = Register(rows[..^pRows]) - Register(rows[^pRows..]);
        if (world is 21 or 22)
            Assert.InRange(drop, -5, 5);
        else
            Assert.InRange(SongTable.HasLowOrdinaryRows(world) ? -drop : drop, 7, 24);

        static double Register(string[][] set) => set.SelectMany(row => row).Average(Midi);
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_win_on_any_note_sounds_like_an_arrival_and_the_hint_lies_in_the_key(int world)
    {
        // Pairs each note with the chord under it. In the check below, 120 is ten octaves and
        // keeps the remainder from going negative: C4 over B3 gives 60 - 59 + 120 = 121, remainder
        // 1, which is refused, while B3 under C4 gives 119, remainder 11.
        var steps = Table
            .patternWorld[world]
            .Zip(Table.chordWorld[world], (notes, chords) => notes.Zip(chords))
            .SelectMany(row => row)
            .ToList();

        // A note that lies a semitone above one of its chord, in any octave, cries out to move on.
        foreach (var (note, chord) in steps)
            Assert.DoesNotContain(
                chord.Except([SongTable.NoNote]),
                entry => (Midi(note) - Midi(entry) + 120) % 12 == 1
            );
        Assert.Contains(SFXController.NotePicker(world), steps.Select(step => Pitch.Parse(step.First).Name));
    }

    [Fact]
    public void The_notation_reads_chords_flats_continued_rows_and_repeats()
    {
        var rows = SongNotation.Read(
            "song",
            "# A remark\r\nF#m = F#3 A3 C#4\nBb = Bb3 F4\n\nrow [F#m] C#5 A5 | [Bb] Bb5\n + [F#m] Cb5\nrow again"
        );

        // The + line continues the row above it and "row again" repeats the whole, so rows[1] has
        // all four notes. Flats come out as sharps, and Cb5 drops into the octave below as 4B.
        Assert.Equal(2, rows.Count);
        Assert.Equal(["5CSharp", "5A", "5ASharp", "4B"], rows[1].Notes);
        Assert.Equal(["3FSharp", "3A", "4CSharp"], rows[1].Chords[1]);
        // A chord of two notes is filled up to three with X.
        Assert.Equal(["3ASharp", "4F", "X"], rows[1].Chords[2]);
    }

    [Theory]
    [InlineData("row C5", "No chord stands before C5.")]
    [InlineData("row [G] C5", "The chord [G] has not been spelled out.")]
    [InlineData("row [C] H5", "\"H5\" is not a note.")]
    [InlineData("row [C] D7", "No instrument reaches D7.")]
    [InlineData("G = G3", "This is neither a chord of two or three notes nor a row.")]
    public void A_mistake_in_a_song_is_named_with_its_line(string line, string message)
    {
        var mistake = Assert.Throws<FormatException>(() => SongNotation.Read("song", "C = C3 E3\n" + line));
        Assert.Equal("song, line 2: " + message, mistake.Message);
    }

    private static int Midi(string note) => Pitch.Parse(note).Midi;
}

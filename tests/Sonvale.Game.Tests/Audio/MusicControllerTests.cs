/*
 * Plays the melody through MusicController.PlayMusic and reads what sounded from a Listener
 * attached before the first note. Play sends a run of placed steps and TakeBack a single undone
 * one, so a test reads as the moves of a level. The Listener keeps sounds in order with their
 * bank, volume, delay and source, which lets tests check both the notes and the sharing of
 * sources. Melody position carries over from call to call, so the order of the calls in a test
 * decides which notes are expected.
 */
using Sonvale.Audio;
using Sonvale.Audio.Notes;
using Sonvale.Songs;
using Sonvale.State;
using Sonvale.Testing;
using static Sonvale.Audio.MusicState;

namespace Sonvale.Game.Tests.Audio;

public sealed class MusicControllerTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();
    private readonly Listener listener;

    public MusicControllerTests() => listener = new Listener(game);

    private MusicController Music => game.Scene.Music;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_melody_loops_steps_back_restarts_and_ends_on_the_chord_of_its_last_note()
    {
        Play(2, Start, During, During, During, During, During);
        TakeBack(2);
        // The note taken back, G5, is played again by the next step, then the song loops to E5.
        // Reset starts over at E5, During gives G5, and Win adds the chord A3 C4 with no melody
        // note of its own.
        Play(2, During, During, Reset, During, Win);

        Assert.Equal("E5 G5 B5 C6 B5 G5 G5Reversed G5 E5 E5 G5 A3 C4", listener.Notes);
        // Thirteen sounds share eight sources in turn, so the ninth lands on the source of the
        // first.
        Assert.Equal(8, listener.Heard.DistinctBy(sound => sound.Source).Count());
        Assert.Same(listener.Heard[0].Source, listener.Heard[8].Source);
    }

    [Fact]
    public void A_low_note_is_reversed_an_octave_up()
    {
        Play(3, Start);
        TakeBack(3);
        Assert.Equal("D3 D4Reversed", listener.Notes);
    }

    [Theory]
    [InlineData(Instrument.Piano, 1, false, false)]
    [InlineData(Instrument.Piano, 1, true, true)]
    [InlineData(Instrument.Guitar, 1, false, true)]
    [InlineData(Instrument.PanFlute, 6, true, false)]
    [InlineData(Instrument.PanFlute, 5, false, false)]
    public void Each_level_takes_another_row_of_its_set(Instrument instrument, int world, bool isPLevel, bool usesPRows)
    {
        Music.SwitchInstrument(instrument);
        var starts = new List<(int Row, int Index)>();
        // The row is picked with some chance, so 200 levels are started to let each permitted row
        // turn up; the check on rows fails if one is missing.
        for (int i = 0; i < 200; i++)
        {
            Music.PlayMusic(world, Start, _isPlaced: true, isPLevel, 0, _isLastStep: false);
            starts.Add((Music.Melody.patternRow, Music.Melody.patternStartIndex));
        }

        int[] rows = [.. Enumerable.Range(0, Music.Songs.patternWorld[world].Length)];
        int pRows = SongTable.NumberOFPLevelPattern(world);
        // The P rows stand at the end of a world's list. With 5 rows of which 2 are P rows, the
        // expected rows would be 3 and 4, or else 0, 1 and 2.
        Assert.Equal(usesPRows ? rows[^pRows..] : rows[..^pRows], starts.Select(start => start.Row).Distinct().Order());
        // Without P rows the first level begins at the first note of row 0; a P row can never give
        // (0, 0), as it lies further down.
        Assert.Equal(usesPRows, starts[0] != (0, 0));
        Assert.DoesNotContain(starts.Zip(starts.Skip(1)), pair => pair.First.Row == pair.Second.Row);
        // Only the level kind decides this, not the rows: the guitar uses P rows in an ordinary
        // level, yet starts each at index 0. The first start is left out.
        Assert.Equal(isPLevel, starts.Skip(1).Any(start => start.Index > 0));
    }

    // A chord comes from the instrument's chord bank, all its notes at one volume below the melody's, struck one by
    // one at the instrument's own pace; the pan flute plays it softer in the third world.
    [Theory]
    [InlineData(Instrument.Piano, 1)]
    [InlineData(Instrument.Santur, 1)]
    [InlineData(Instrument.PanFlute, 1)]
    [InlineData(Instrument.PanFlute, 3)]
    [InlineData(Instrument.Bells, 2)]
    [InlineData(Instrument.Whistle, 1)]
    [InlineData(Instrument.Guitar, 1)]
    public void Each_instrument_strikes_its_chord_in_its_own_way(Instrument instrument, int world)
    {
        var sound = InstrumentSound.Of(instrument);
        Music.SwitchInstrument(instrument);
        Play(world, Start, Win);

        // One melody note from Start plus a chord of two or three notes from Win.
        Assert.InRange(listener.Heard.Count, 3, 4);
        var (melody, chord) = (listener.Heard[0], listener.Heard[1..]);
        Assert.All(
            chord,
            (note, i) =>
            {
                Assert.Equal((sound.ChordBank, chord[0].Volume), (note.Bank, note.Volume));
                // The first chord note already waits one strum, the second two, and so on.
                Assert.Equal((i + 1) * sound.Strum, note.Delay, tolerance: 1e-5f);
            }
        );
        Assert.InRange(chord[0].Volume, 0.1f, melody.Volume - 0.1f);
        // For the pan flute this checks both ways: softer than ChordVol in world 3 and not softer
        // in world 1.
        if (instrument == Instrument.PanFlute)
            Assert.Equal(world == 3, chord[0].Volume < sound.ChordVol);
        else
            Assert.Equal(sound.ChordVol, chord[0].Volume);
    }

    [Fact]
    public void The_hang_drum_claps_by_chance_and_reverses_the_note_as_it_was_struck()
    {
        Music.SwitchInstrument(Instrument.HangDrum);
        for (int i = 0; i < 20; i++)
        {
            Play(1, Start);
            TakeBack(1);
        }

        // Sounds come in pairs of a strike and its reversal, so a clap must be reversed as a clap.
        // Twenty strikes are enough for both banks to be expected by chance.
        Assert.All(listener.Heard.Chunk(2), pair => Assert.Equal(pair[0].Bank, pair[1].Bank));
        Assert.Equal(["HangDrum", "HangDrum_Clap"], listener.Heard.Select(sound => sound.Bank).Distinct().Order());
    }

    [Fact]
    public void A_flute_note_fades_under_the_next_but_a_chord_on_its_source_does_not()
    {
        Music.SwitchInstrument(Instrument.PanFlute);
        Play(1, Start, During);
        game.Run(0.5f);
        Assert.Equal(0.5f, listener.Heard[0].Source.Volume, tolerance: 0.001f);
        Assert.Equal(1, listener.Heard[1].Source.Volume);

        // Six more notes bring the count to eight, so the chord begins at index 8 and takes over
        // the sources of the earliest notes. No time passes between these calls, so a fade begun
        // on such a source could still be running and must not pull the chord down.
        Play(1, During, During, During, During, During, During, Win);
        game.Run(2.1f);
        Assert.All(listener.Heard[8..], sound => Assert.Equal(0.55f, sound.Source.Volume));
        // Sound 5 is checked because the chord, of three notes at most, does not reach its source.
        Assert.Equal(0, listener.Heard[5].Source.Volume);
    }

    [Fact]
    public void With_the_sound_off_nothing_plays_and_the_melody_keeps_its_place()
    {
        Play(1, Start);
        GameData.SoundOn = false;
        Play(2, Start, During, Win);
        GameData.SoundOn = true;
        Play(1, During);

        // World 1 goes on with its second note, A5, as if the silent calls for world 2 had not
        // been made.
        Assert.Equal("E6 A5", listener.Notes);
    }

    [Fact]
    public void Sound_switched_on_in_the_middle_of_another_world_s_level_begins_that_world_s_song()
    {
        // The second Start moves world 1 off row 0, so a position wrongly carried over to world 2
        // would show in the row.
        Play(1, Start, Start, During);
        GameData.SoundOn = false;
        Play(2, Start);
        GameData.SoundOn = true;
        Play(2, During);

        Assert.Equal((0, 1), (Music.Melody.patternRow, Music.Melody.patternIndex));
    }

    [Theory]
    [InlineData(1, Instrument.Santur, "Santur")]
    [InlineData(6, Instrument.Guitar, "PanFlute")]
    [InlineData(9, Instrument.Piano, "Piano")]
    public void A_launch_restores_the_instrument_and_its_room(int stored, Instrument instrument, string snapshot)
    {
        // The number is cast as stored: 9 comes back as Piano, and the guitar, 6, shares the
        // snapshot of the pan flute.
        GameData.Instrument = (Instrument)stored;
        game.Relaunch();
        game.WaitForMainScene();

        Assert.Equal((instrument, snapshot), (Music.instrument, game.Runtime.Audio.Snapshot?.Name));
    }

    [Fact]
    public void A_world_without_a_song_is_reported_and_the_next_one_plays()
    {
        Play(25, Start);
        Play(1, Start);

        game.ExpectReport("MC101:");
        Assert.Equal("E6", listener.Notes);
    }

    private void Play(int world, params MusicState[] states)
    {
        foreach (var state in states)
            Music.PlayMusic(world, state, _isPlaced: true, _isPLevel: false, 0, _isLastStep: false);
    }

    /// <summary>
    /// Uses During with _isPlaced false, which steps the melody back and plays the note reversed.
    /// </summary>
    private void TakeBack(int world) =>
        Music.PlayMusic(world, During, _isPlaced: false, _isPLevel: false, 0, _isLastStep: false);
}

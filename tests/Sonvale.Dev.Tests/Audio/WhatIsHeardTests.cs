/*
 * Runs the game without a window and checks what reaches the listener: the note of a tap, effects,
 * win chords and the background. Some tests render audio from the running game and compare
 * samples; others read figures from the recording and measuring helpers. One test follows which
 * notes are held in memory instead.
 */
using Sonvale.Audio;
using Sonvale.Audio.Background;
using Sonvale.Audio.Notes;
using Sonvale.Dev.Sounds;
using Sonvale.Engine.Sound;
using Sonvale.Songs;
using Sonvale.State;
using Sonvale.Testing;
using Sonvale.Windowless;

namespace Sonvale.Dev.Tests.Audio;

public sealed class WhatIsHeardTests
{
    public static TheoryData<SFX> Effects => [.. Enum.GetValues<SFX>()];

    [Fact]
    public void A_tap_on_the_board_sounds_its_note_in_the_very_next_block()
    {
        using var game = TestGame.InLevel(world: 2, level: 1, () => GameData.MusicOn = false);
        game.Run(3);
        _ = new Recorder(game);
        var listener = new Listener(game);

        game.Runtime.Input.Press(game.Scene.Cameras.Board.WorldToScreen(game.WrongCells[0].layer1Object!.Position));
        // One step handles the press and one block is rendered after it, so a note that began a
        // block late would leave this one too quiet for the check below.
        game.Step();
        float[] block = new float[AudioMixer.BlockFrames * AudioMixer.Channels];
        game.Runtime.Audio.Render(block);

        Assert.Equal("E5", listener.Notes);
        Assert.True(block.Max() > 0.05f);
    }

    [Fact]
    public void Only_the_notes_of_the_world_and_instrument_in_use_stay_in_memory()
    {
        using var game = TestGame.AtHome(() => GameData.MusicOn = false);
        var music = game.Scene.Music;
        var songNote = music.Banks["Piano"][Pitch.Parse("5E"), NoteType.Normal];
        var interfaceNote = music.Banks["Piano"][Pitch.Parse("5B"), NoteType.Normal];
        game.Runtime.Audio.Output = AudioOutput.Device;

        music.PrepareWorld(2);
        // The notes are loaded while this thread waits, hence the polling. Both must be in memory
        // first, or the check after the switch would prove nothing about release.
        Assert.True(SpinWait.SpinUntil(() => songNote.IsLoaded && interfaceNote.IsLoaded, TimeSpan.FromMinutes(1)));
        music.SwitchInstrument(Instrument.Guitar);
        music.PrepareWorld(2);

        // The piano's song note must be gone as soon as PrepareWorld returns, while its interface
        // note outlives the change to the guitar.
        Assert.Equal((false, true), (songNote.IsLoaded, interfaceNote.IsLoaded));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_audible_and_leaves_room_for_the_music(SFX sound) =>
        Assert.InRange(MixRecordings.Effect(sound).Max(Math.Abs), 0.04f, 0.5f);

    [Fact]
    public void The_chord_of_a_win_is_as_loud_on_every_instrument()
    {
        var loudness = WinChords.Measure();
        Assert.InRange(loudness.Values.Max() - loudness.Values.Min(), 0, WinChords.Spread);
    }

    [Fact]
    public void Every_parameter_of_the_background_changes_its_sound()
    {
        using var game = TestGame.AtHome();
        var loop = BackgroundClips.Loop();
        float[] home = Hear(changed: null);

        // Each parameter is changed alone and compared with the unchanged recording, so one that
        // does nothing is named by the failure.
        foreach (var parameter in BackgroundParameter.Tone.Append(BackgroundParameter.Pitch))
            Assert.True(home.Zip(Hear(parameter), (a, b) => Math.Abs(a - b)).Max() > 0.002f, parameter.Name);

        // The game is relaunched for each hearing and plays the same loop, so a change made for
        // one parameter does not colour the next, and any difference comes from the parameter
        // under test.
        float[] Hear(BackgroundParameter? changed)
        {
            game.Relaunch();
            game.WaitForMainScene();
            game.Scene.BackgroundMusic.bgMusic.Source.Clip = loop;
            if (changed is not null)
                game.Runtime.Audio.SetFloat(changed.Name, changed.Fast);
            return new Recorder(game).Run(2);
        }
    }
}

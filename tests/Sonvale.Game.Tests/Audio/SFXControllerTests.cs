/*
 * Plays sound effects and vibrations on a running game and checks the clips, pitches and sources
 * that the Listener records, or the calls that reach the motor. Pitches are drawn at random, so
 * those tests repeat a sound many times and judge the spread, not single values. The sound and
 * haptic settings are static in GameData and are switched within a test, between calls.
 */
using Sonvale.Audio;
using Sonvale.State;
using Sonvale.Testing;

namespace Sonvale.Game.Tests.Audio;

public sealed class SFXControllerTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();
    private readonly Listener listener;

    public SFXControllerTests() => listener = new Listener(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Swipes_walk_through_sixteen_notes_but_not_while_the_sound_is_off()
    {
        GameData.SoundOn = false;
        game.Scene.Sfx.PlaySFX(SFX.Swipe);
        GameData.SoundOn = true;
        for (int i = 0; i < 17; i++)
            game.Scene.Sfx.PlaySFX(SFX.Swipe);

        // The seventeenth swipe is back at C, and the muted one did not count, or the row would
        // begin with E.
        Assert.Equal("C E F G D F G A E G A D B G D A C", listener.Notes.Replace("4Reversed", ""));
    }

    [Theory]
    [InlineData(SFX.Hint, 3, "Piano/A5", 1, 1)]
    [InlineData(SFX.Hint, 4, "Piano/ASharp5", 1, 1)]
    [InlineData(SFX.Hint, 25, "Piano/B5", 1, 1)]
    [InlineData(SFX.Countdown, 1, "Piano/B5", 0.52f, 0.52f)]
    [InlineData(SFX.Refresh, 1, "Refresh", 0.8f, 1.1f)]
    [InlineData(SFX.FastModeCorrectBlock, 1, "CorrectBlock", 0.4f, 0.8f)]
    [InlineData(SFX.AddedTime, 1, "AddedTime", 0.6f, 0.7f)]
    public void A_sound_has_its_clip_and_uses_its_range_of_pitch(
        SFX sound,
        int world,
        string clip,
        float lowest,
        float highest
    )
    {
        for (int i = 0; i < 200; i++)
            game.Scene.Sfx.PlaySFX(sound, world);

        Assert.All(listener.Heard, heard => Assert.Equal(clip, heard.Clip));
        // Both ends must nearly be reached: for Refresh the lowest falls in 0.8 to 0.83 and the
        // highest in 1.07 to 1.1. Where both ends are equal, the two checks together allow just
        // that one pitch.
        Assert.InRange(listener.Heard.Min(heard => heard.Pitch), lowest, lowest + 0.03f);
        Assert.InRange(listener.Heard.Max(heard => heard.Pitch), highest - 0.03f, highest);
    }

    [Fact]
    public void A_correct_tap_sounds_in_the_lower_half_of_its_range_seven_times_in_ten()
    {
        for (int i = 0; i < 2000; i++)
            game.Scene.Sfx.PlaySFX(SFX.FastModeCorrectBlock);
        float lowest = listener.Heard.Min(heard => heard.Pitch);
        float middle = (lowest + listener.Heard.Max(heard => heard.Pitch)) / 2;

        // The middle comes from the pitches heard, not from a set range. The tolerance accepts
        // 1320 to 1480 low taps of 2000.
        Assert.Equal(0.7, listener.Heard.Count(heard => heard.Pitch < middle) / 2000.0, tolerance: 0.04);
    }

    [Fact]
    public void The_countdown_is_the_round_start_note_played_lower()
    {
        game.Scene.Sfx.PlaySFX(SFX.ChapterPicker);
        game.Scene.Sfx.PlaySFX(SFX.Countdown);

        var (start, tick) = (listener.Heard[0], listener.Heard[1]);
        Assert.Equal((start.Clip, 1f), (tick.Clip, start.Pitch));
        Assert.InRange(tick.Pitch, 0.1f, 0.9f);
    }

    [Fact]
    public void Buttons_share_one_source_and_never_cut_off_another_sound()
    {
        game.Scene.Sfx.PlaySFX(SFX.SuccessPanel);
        for (int i = 0; i < 20; i++)
            game.Scene.Sfx.PlaySFX(SFX.ButtonSoft);

        // Groups keep the order of first appearance, so the panel's source comes first. A button
        // landing on it would raise the 1.
        Assert.Equal([1, 20], listener.Heard.GroupBy(sound => sound.Source).Select(group => group.Count()));
    }

    [Fact]
    public void Vibrations_follow_their_own_setting_and_a_broken_motor_does_no_harm()
    {
        var felt = new List<Vibration>();
        game.Scene.Haptics.Motor = kind =>
        {
            // Noted before the throw, so the list shows that the motor was reached, while the test
            // going on shows that the exception was caught.
            felt.Add(kind);
            throw new IOException();
        };

        (GameData.Haptic, GameData.SoundOn) = (true, false);
        game.Scene.Haptics.Vibrate_Warning();
        (GameData.Haptic, GameData.SoundOn) = (false, true);
        game.Scene.Haptics.Vibrate_LightImpact();

        Assert.Equal([Vibration.Warning], felt);
    }
}

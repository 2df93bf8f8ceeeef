/*
 * Drives the background music of a running game through its transitions and checks mixer values,
 * track volumes and play states at chosen moments. xUnit builds the class anew for each test, so
 * the constructor captures the sound of a game still at home, and that snapshot is what later
 * readings are held against. A test calls a transition and then game.Run, since most changes are
 * spread over game time. The music setting lives in the static GameData and is applied by
 * BGMusicOnOff or a relaunch.
 */
using Sonvale.Audio;
using Sonvale.Audio.Background;
using Sonvale.State;
using Sonvale.Testing;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.Game.Tests.Audio;

public sealed class BGMusicControllerTests : IDisposable
{
    /// <summary>
    /// The order matters: FastSound, homeSound and Sound are matched by position, with volume at 0,
    /// pitch at 1 and the tone values from 2 on.
    /// </summary>
    private static readonly BackgroundParameter[] Parameters =
    [
        BackgroundParameter.Volume,
        BackgroundParameter.Pitch,
        .. BackgroundParameter.Tone,
    ];
    private static readonly float[] FastSound = [-8, 1, 500, 0, -10000, 0, 1, 5000, 0, 250, 8000];

    private readonly TestGame game = TestGame.AtHome();
    private readonly float[] homeSound;

    public BGMusicControllerTests() => homeSound = Sound;

    /// <summary>
    /// Looked up at each use, so that after a relaunch a test gets the controller of the current
    /// scene.
    /// </summary>
    private BGMusicController Music => game.Scene.BackgroundMusic;
    private float[] Sound => [.. Parameters.Select(parameter => game.Runtime.Audio.GetFloat(parameter.Name))];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_fades_the_music_out_slowly_and_home_brings_it_back_quickly_from_where_it_was()
    {
        Music.Transition_HomeToZen();
        game.Run(1.5f);
        float lowest = Music.bgMusic.Volume;
        Assert.Equal(float.Lerp(homeSound[0], -80, 0.25f), lowest, tolerance: 0.01f);

        Music.Transition_ZenToHome();
        game.Run(0.75f);
        // The way home starts from the level the fade had reached, not from -80 or the home
        // volume, and is half done after 0.75 s.
        Assert.Equal(float.Lerp(lowest, homeSound[0], 0.5f), Music.bgMusic.Volume, tolerance: 0.01f);
        game.Run(2.5f);
        Assert.Equal(homeSound, Sound);
    }

    [Fact]
    public void A_round_moves_between_the_home_sound_and_the_fast_sound()
    {
        var listener = new Listener(game);
        Music.Transition_FastMenuToFastGame();
        game.Run(1.9f);
        // Volume is left out because it may already be moving; pitch and tone must still be
        // untouched at 1.9 s.
        Assert.Equal(homeSound[1..], Sound[1..]);
        game.Run(2.2f);
        Assert.Equal(FastSound, Sound);

        Music.Transition_FastGameToPause();
        game.Step(2);
        Assert.Equal(homeSound, Sound);
        Music.Transition_PauseToFastGame();
        game.Run(0.2f);
        Assert.Equal(FastSound, Sound);

        Music.Transition_FastGameToRevive();
        game.Run(1.25f);
        // The 1 is the pitch of FastSound, so 1.25 s into the revive the pitch is halfway back to
        // home.
        Assert.Equal((1 + homeSound[1]) / 2, Sound[1], tolerance: 0.001f);
        game.Run(3.5f);
        Assert.Equal(homeSound, Sound);
        Assert.Equal("Refresh", listener.Notes);

        Music.Transition_ReviveToFastGame();
        game.Run(0.2f);
        Assert.Equal(float.Lerp(homeSound[2], 500, 0.794f), Sound[2], tolerance: 1);
        game.Run(1.9f);
        Assert.Equal(FastSound, Sound);
    }

    [Fact]
    public void A_pause_during_the_countdown_leaves_no_change_waiting_for_the_next_level()
    {
        Music.Transition_FastMenuToFastGame();
        game.Run(1);
        // One second in, the switch to the fast sound is still to come. If the pause did not drop
        // it, it would go off during the level below and lift the volume from -80.
        Music.Transition_FastGameToPause();
        game.Run(1);
        Assert.Equal(homeSound, Sound);

        Music.Transition_HomeToZen();
        game.Run(5);
        Assert.Equal(-80, Music.bgMusic.Volume);
    }

    [Fact]
    public void A_level_begun_just_after_a_game_over_stays_silent_and_home_sounds_like_home()
    {
        Music.Transition_FastMenuToFastGame();
        game.Run(5);
        Music.Transition_FastGameToRevive();
        game.Run(2);
        Music.Transition_HomeToZen();
        game.Run(5);
        Assert.Equal(-80, Music.bgMusic.Volume);

        Music.Transition_ZenToHome();
        game.Run(3.1f);
        Assert.Equal(homeSound, Sound);
    }

    [Fact]
    public void Combo_layers_come_in_together_and_stop_once_they_have_faded()
    {
        Music.PlayComboSound(ComboType.Combo1);
        Music.PlayComboSound(ComboType.Combo2);
        game.Run(0.6f);
        Assert.Equal((-32, -35), (Music.combo1Music.Volume, Music.combo2Music.Volume));

        Music.PlayComboSound(ComboType.NoCombo);
        game.Run(6.9f);
        Assert.True(Music.combo1Music.Source.IsPlaying && Music.combo2Music.Source.IsPlaying);
        game.Run(0.2f);
        // With "or" inside False both layers must have stopped, just as "and" above needs both
        // still playing at 6.9 s.
        Assert.False(Music.combo1Music.Source.IsPlaying || Music.combo2Music.Source.IsPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void After_a_pause_the_combo_layers_follow_the_music_setting(bool musicOn, bool roundGoesOn)
    {
        Music.PlayComboSound(ComboType.Combo1);
        Music.Transition_FastGameToPause();
        GameData.MusicOn = musicOn;
        Music.BGMusicOnOff();
        Assert.True(Music.combo1Music.Source.Mute);

        if (roundGoesOn)
            Music.Transition_PauseToFastGame();
        else
            Music.PlayComboSound(ComboType.NoCombo);
        // No time runs after the pause, so a combo that ends here must stop its layer at once,
        // without the long fade. With music on and the round over, the pair is (false, false):
        // unmuted but stopped.
        Assert.Equal((!musicOn, roundGoesOn), (Music.combo1Music.Source.Mute, Music.combo1Music.Source.IsPlaying));
    }

    [Fact]
    public void Music_that_was_off_at_launch_starts_when_it_is_switched_on()
    {
        GameData.MusicOn = false;
        game.Relaunch();
        game.WaitForMainScene();
        Assert.False(Music.bgMusic.Source.IsPlaying);

        GameData.MusicOn = true;
        Music.BGMusicOnOff();
        Assert.True(Music.bgMusic.Source is { IsPlaying: true, Mute: false });
    }
}

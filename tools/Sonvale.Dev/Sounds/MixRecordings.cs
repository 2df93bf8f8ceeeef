/*
 * Plays the game without a window and records what it sounds like, one named recording after
 * another. Each recording starts a game of its own, attaches a Recorder, triggers sounds through
 * the game's own music and effect objects, and gathers the samples that Run returns. A sound is
 * triggered before the Run that is to capture it, so this order sets where it falls in the result.
 * The game is disposed when its recording is done.
 */
using Sonvale.Audio;
using Sonvale.State;
using Sonvale.Windowless;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.Dev.Sounds;

/// <summary>The game's songs, effects and background music as they leave the mixer, in stereo.</summary>
public static class MixRecordings
{
    private const float TapSeconds = 0.4f;
    private const float RingSeconds = 4;

    /// <summary>
    /// The recordings are made lazily, each only when the caller asks for the next, so they need
    /// not all be in memory at once.
    /// </summary>
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        for (int world = 1; world <= Progress.WorldCount; world++)
            yield return ($"Songs/World{world:00}", FirstRow(world, Instrument.Piano));
        foreach (var instrument in Enum.GetValues<Instrument>())
            yield return ($"Instruments/{instrument}", FirstRow(world: 1, instrument));
        foreach (var sound in Enum.GetValues<SFX>())
            yield return ($"Effects/{sound}", Effect(sound));
        yield return ("Background/Home", Home());
        yield return ("Background/Fast", Fast());
        yield return ("Background/Round", Round());
    }

    /// <summary>The row that a world opens with, note by note, and then the chord of a win.</summary>
    public static float[] FirstRow(int world, Instrument instrument)
    {
        using var game = WindowlessGame.AtHome(() => GameData.MusicOn = false);
        var recorder = new Recorder(game);
        var music = game.Scene.Music;
        music.SwitchInstrument(instrument);

        var heard = new List<float>();
        Play(MusicState.Start);
        // The row's length is read once, after Start. For a row of five, Start and four During
        // calls fall 0.4 s apart, and Win follows the last During with no time between, at 1.6 s.
        for (int left = music.Songs.patternWorld[world][music.Melody.patternRow].Length - 1; left > 0; left--)
        {
            heard.AddRange(recorder.Run(TapSeconds));
            Play(MusicState.During);
        }
        Play(MusicState.Win);
        return [.. heard, .. recorder.Run(RingSeconds)];

        void Play(MusicState state) =>
            music.PlayMusic(world, state, _isPlaced: true, _isPLevel: false, 0, _isLastStep: false);
    }

    public static float[] Effect(SFX sound)
    {
        using var game = WindowlessGame.AtHome(() => GameData.MusicOn = false);
        var recorder = new Recorder(game);
        game.Scene.Sfx.PlaySFX(sound);
        return recorder.Run(RingSeconds);
    }

    /// <summary>Once round the loop at half speed, and over its seam.</summary>
    private static float[] Home()
    {
        using var game = WindowlessGame.AtHome();
        return new Recorder(game).Run(72);
    }

    private static float[] Fast()
    {
        using var game = WindowlessGame.AtHome();
        game.Scene.BackgroundMusic.Transition_FastMenuToFastGame();
        // These five seconds run on the game and not through a recorder, so the samples returned
        // begin after them.
        game.Run(5);
        return new Recorder(game).Run(36);
    }

    /// <summary>A round of fast mode: the countdown, both combos, a pause, the game over and a revive.</summary>
    private static float[] Round()
    {
        using var game = WindowlessGame.AtHome();
        var recorder = new Recorder(game);
        var music = game.Scene.BackgroundMusic;
        (Action Event, float Seconds)[] round =
        [
            (music.BGMusicOnOff, 4),
            (music.Transition_FastMenuToFastGame, 8.2f),
            (() => music.PlayComboSound(ComboType.Combo1), 6.1f),
            (() => music.PlayComboSound(ComboType.Combo2), 6),
            (music.Transition_FastGameToPause, 3),
            (music.Transition_PauseToFastGame, 4),
            (music.Transition_FastGameToRevive, 7),
            (music.Transition_ReviveToFastGame, 6),
        ];

        var heard = new List<float>();
        // Each event opens its own stretch, and one recorder runs through them all. The pause, for
        // instance, comes at 4 + 8.2 + 6.1 + 6 = 24.3 s. The transitions follow on from one
        // another, so their order matters.
        foreach (var (happen, seconds) in round)
        {
            happen();
            heard.AddRange(recorder.Run(seconds));
        }
        return [.. heard];
    }
}

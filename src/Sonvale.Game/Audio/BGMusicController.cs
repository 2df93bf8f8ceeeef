/*
 * Steers a looping background layer and two combo layers through home, zen, fast mode, pause, game
 * over and revive. The transition methods start fades or record a Change, and Step carries both on
 * over the following steps. A switch between the home and fast sounds goes through silence: the
 * loop fades out, StepChange notices that it is silent, sets pitch and tone, and fades it in
 * again. Game over and revive instead slide the sound by changeClock. Wake must run first, as it
 * creates the layers and the sound.
 */
using Sonvale.Audio.Background;
using Sonvale.Engine.Sound;
using Sonvale.FastMode;
using Sonvale.Scenes;
using Sonvale.State;

namespace Sonvale.Audio;

/// <summary>The background music: one loop, slow and distant at home and driving in fast mode, and two combo layers over it.</summary>
public sealed partial class BGMusicController(BGMusicController.IUses scene)
    : MainSceneComponent<BGMusicController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        MixerSetup Mixer { get; }
        SFXController Sfx { get; }
    }

    private const float Combo1MaxVolume = -32;
    private const float Combo2MaxVolume = -35;
    private const float LevelFadeSeconds = 3;
    private const float GameOverSeconds = 2.5f;
    private const float ReviveSeconds = 2;
    private const float AtOnce = 0.01f;
    /// <summary>
    /// The two ends of the fastness scale; StepRevive also passes values in between.
    /// </summary>
    private const float HomeSound = 0;
    private const float FastSound = 1;

    private BackgroundSound sound = null!;
    private MusicLayer[] combos = [];

    // One change at a time: one left pending would fire in the middle of a later screen.
    private Change change;
    /// <summary>
    /// Seconds into a game over or a revive, which set it to 0 as they start; the changes through
    /// silence wait for the volume and ignore it.
    /// </summary>
    private float changeClock;
    private float bgFadeInTransitionTime;
    private bool isGamePaused;

    private enum Change
    {
        None,
        ForFast,
        ForPause,
        ForGameOver,
        ForRevive,
    }

    public void BGMusicOnOff() =>
        Errors.Guard(
            "BGM120:",
            () =>
            {
                if (GameData.MusicOn && !bgMusic.Source.IsPlaying)
                    bgMusic.Source.Play();
                // Switching the music off only mutes the loop, which plays on and needs no new
                // start when the music returns.
                bgMusic.Source.Mute = !GameData.MusicOn;
                MuteCombosAsDue();
            }
        );

    public void PlayComboSound(ScoreManager.ComboType comboType)
    {
        switch (comboType)
        {
            case ScoreManager.ComboType.Combo1:
                StartCombo(combo1Music, Combo1MaxVolume);
                break;
            case ScoreManager.ComboType.Combo2:
                StartCombo(combo2Music, Combo2MaxVolume);
                break;
            case ScoreManager.ComboType.NoCombo:
                ForgetPause();
                foreach (var layer in combos)
                    layer.FadeOutTrigger(seconds: 7);
                break;
        }
    }

    public void Transition_HomeToZen()
    {
        // A game over's slide may still be running, and would end by bringing the music back.
        SettleOn(HomeSound);
        // With the pending change cleared, reaching silence here sets off no fade-in;
        // Transition_ZenToHome brings the loop back.
        bgMusic.FadeOutTrigger(LevelFadeSeconds);
    }

    public void Transition_ZenToHome()
    {
        BGMusicOnOff();
        bgMusic.FadeInTrigger(sound.bgHomeVol, LevelFadeSeconds);
    }

    public void Transition_FastMenuToFastGame()
    {
        ForgetPause();
        Runtime.Audio.Preload(combos.Select(layer => layer.Source.Clip!));
        ChangeThroughSilence(Change.ForFast, fadeOut: 2, fadeIn: 2);
    }

    public void Transition_FastGameToRevive()
    {
        (change, changeClock) = (Change.ForGameOver, 0);
        // After a round that ended from the pause menu this stops the layers, so the loop below
        // finds none left to fade.
        ForgetPause();
        foreach (var layer in combos.Where(layer => layer.Source.IsPlaying))
            layer.FadeOutTrigger(seconds: 0.5f);
    }

    public void Transition_ReviveToFastGame() => (change, changeClock) = (Change.ForRevive, 0);

    public void Transition_FastGameToPause()
    {
        ChangeThroughSilence(Change.ForPause, fadeOut: AtOnce, fadeIn: AtOnce);
        isGamePaused = true;
        // The flag must be set first, because the mute is worked out from it. The layers play on
        // unheard, so IsPlaying still tells FindTheBeatAgain which ones to realign after the
        // pause.
        MuteCombosAsDue();
    }

    public void Transition_PauseToFastGame()
    {
        // ForgetPause clears the flag too, so a resume that comes after it does not bring back the
        // fast sound.
        if (!isGamePaused)
            return;
        ChangeThroughSilence(Change.ForFast, fadeOut: 0.1f, fadeIn: AtOnce);
        isGamePaused = false;
        MuteCombosAsDue();
    }

    protected override void Wake() =>
        Errors.Guard(
            "BGM100:",
            () =>
            {
                var mixer = Runtime.Audio;
                bgMusic = new MusicLayer(
                    mixer,
                    Scene.Mixer.Background,
                    BackgroundParameter.Volume.Name,
                    BackgroundClips.Loop()
                );
                combos =
                [
                    new(mixer, Scene.Mixer.Combo1, MixerSetup.Combo1Volume, BackgroundClips.Combo1())
                    {
                        // Lets IsPlaying tell whether a combo is still sounding, which
                        // FindTheBeatAgain and Transition_FastGameToRevive go by.
                        StopsAfterFadeOut = true,
                    },
                    new(mixer, Scene.Mixer.Combo2, MixerSetup.Combo2Volume, BackgroundClips.Combo2())
                    {
                        StopsAfterFadeOut = true,
                    },
                ];
                sound = new BackgroundSound(mixer);
                BGMusicOnOff();
            }
        );

    protected override void Step()
    {
        // The fades go first, so that StepChange sees the volume of this very step. The static
        // lambdas get the controller as an argument and capture nothing, which spares a closure in
        // every step.
        Errors.Guard("BGM110:", this, static self => self.StepFades());
        Errors.Guard("BGM111:", this, static self => self.StepChange());
    }

    private void StartCombo(MusicLayer layer, float volume)
    {
        // With the music off the layer is not started, but its fade is still set going.
        if (GameData.MusicOn)
            Errors.Guard("BGM130:", () => layer.Source.PlayOnBeat(bgMusic.Source, BackgroundClips.BeatSeconds));
        layer.FadeInTrigger(volume, seconds: 0.5f);
    }

    private void MuteCombosAsDue()
    {
        foreach (var layer in combos)
            layer.Source.Mute = isGamePaused || !GameData.MusicOn;
    }

    /// <summary>A round can end from the pause menu. Its layers then stay silent, but must not stay muted.</summary>
    private void ForgetPause()
    {
        if (!isGamePaused)
            return;
        isGamePaused = false;
        // Stopped before the mute is lifted below, or the layers of the finished round would be
        // heard again.
        foreach (var layer in combos)
            layer.Source.Stop();
        MuteCombosAsDue();
    }

    /// <summary>
    /// Only starts the fade-out and notes what follows; StepChange does the rest once the loop is
    /// silent. A change still pending is replaced.
    /// </summary>
    private void ChangeThroughSilence(Change next, float fadeOut, float fadeIn)
    {
        bgMusic.FadeOutTrigger(fadeOut);
        bgFadeInTransitionTime = fadeIn;
        change = next;
    }

    private void StepFades()
    {
        bgMusic.StepFade(Time.Delta);
        foreach (var layer in combos)
            layer.StepFade(Time.Delta);
    }

    private void StepChange()
    {
        switch (change)
        {
            // The condition holds for both changes. Until the loop is silent no case matches and
            // the change stays pending, so the jump in pitch and tone is not heard.
            case Change.ForFast or Change.ForPause when bgMusic.Volume <= Decibels.Silence:
                ComeBackWith(change == Change.ForFast ? FastSound : HomeSound);
                break;
            case Change.ForGameOver:
                StepGameOver(Progress(GameOverSeconds));
                break;
            case Change.ForRevive:
                StepRevive(Progress(ReviveSeconds));
                break;
        }
    }

    /// <summary>
    /// Moves the clock on as it reads it, so it may be called only once a step. For 2.5 seconds, a
    /// clock at 1.25 gives 0.5, and any overshoot gives exactly 1.
    /// </summary>
    private float Progress(float seconds) => Math.Min(1, (changeClock += Time.Delta) / seconds);

    /// <summary>
    /// Leaves the volume alone, which is for the caller to fade.
    /// </summary>
    private void SettleOn(float fastness)
    {
        change = Change.None;
        sound.SetPitch(fastness);
        sound.SetTone(fastness);
    }

    private void ComeBackWith(float fastness)
    {
        SettleOn(fastness);
        bgMusic.FadeInTrigger(sound.VolumeAt(fastness), bgFadeInTransitionTime);
        if (fastness == FastSound)
            FindTheBeatAgain();
    }

    private void StepGameOver(float progress)
    {
        // Only the pitch slides down; the tone keeps its fast setting until the loop is silent and
        // SettleOn changes it.
        sound.SetPitch(1 - progress);
        if (progress < 1)
            return;
        // Replaces ForGameOver, so this end and its sound effect come only once. ForPause is used
        // here for its home sound, not for a pause.
        ChangeThroughSilence(Change.ForPause, fadeOut: 0.1f, fadeIn: 2);
        Scene.Sfx.PlaySFX(SFX.Refresh);
    }

    private void StepRevive(float progress)
    {
        // The small power brings volume and tone back well ahead of the pitch: after 0.2 of the 2
        // seconds progress is 0.1, but fastness is already about 0.79. Both reach 1 together.
        float fastness = MathF.Pow(progress, 0.1f);
        bgMusic.Hold(sound.VolumeAt(fastness));
        sound.SetTone(fastness);
        sound.SetPitch(progress);
        if (progress < 1)
            return;
        change = Change.None;
        // Comes after the pitch has reached its full value, so the layers join a loop that no
        // longer changes its tempo.
        FindTheBeatAgain();
    }

    /// <summary>While the loop ran slow, the combo layers kept their tempo.</summary>
    private void FindTheBeatAgain()
    {
        // Stopped layers are passed over, because PlayOnBeat is also what starts a combo.
        foreach (var layer in combos)
            if (layer.Source.IsPlaying)
                layer.Source.PlayOnBeat(bgMusic.Source, BackgroundClips.BeatSeconds);
    }
}

/*
 * Turns the name of a sound into a clip and plays it on one of nine sources. Start gathers the
 * clips, which has to happen before the first sound, and pins them in the music's note banks.
 * PlaySFX does nothing while sound is off; otherwise it picks a fresh note for a swipe or a hint,
 * then goes on to PlayWithProperAudioSource. The soft button has a source of its own, while the
 * other sounds take eight shared ones in turn.
 */
using Sonvale.Audio.Effects;
using Sonvale.Audio.Notes;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Sound;
using Sonvale.Scenes;
using Sonvale.Songs;
using Sonvale.State;
using static Sonvale.Songs.NoteName;

namespace Sonvale.Audio;

/// <summary>Plays the short sounds of every screen; most of them are piano notes.</summary>
public sealed partial class SFXController(SFXController.IUses scene) : MainSceneComponent<SFXController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        MixerSetup Mixer { get; }
        MusicController Music { get; }
    }

    private const int AudioSourcesCount = 8;
    private const float CountdownPitch = 0.52f;

    private static readonly NoteName[] SwipeWalk = [C, E, F, G, D, F, G, A, E, G, A, D, B, G, D, A];

    /// <summary>
    /// Swipe and Hint have no entry until they are first played, and each play of either overwrites
    /// its entry.
    /// </summary>
    private readonly Dictionary<SFX, AudioClip> clips = [];
    private AudioSource[] audioSources = [];
    private AudioSource buttonSoftAudioSource = null!;
    private int currentAudioSource;
    private int swipeCount;

    /// <summary>
    /// Reads only the button's own source, so no other sound can make it true.
    /// </summary>
    public bool IsButtonSoundPlaying => buttonSoftAudioSource.IsPlaying;

    /// <summary>The note of a world's hint, which lies in the key of its songs.</summary>
    public static NoteName NotePicker(int worldID) => WorldTune.Of(worldID).HintNote;

    public void PlayButtonSound() => PlaySFX(SFX.ButtonSoft, 1);

    protected override void Start()
    {
        buttonSoftAudioSource = Runtime.Audio.AddSource(Scene.Mixer.GroupOf(SFX.ButtonSoft));
        audioSources = [.. Enumerable.Range(0, AudioSourcesCount).Select(_ => Runtime.Audio.AddSource())];

        // One clip serves both; DrawPitch sets them apart, with 1 for ChapterPicker and 0.52 for
        // Countdown.
        clips[SFX.ChapterPicker] = clips[SFX.Countdown] = Piano(B, 5, NoteType.Normal);
        clips[SFX.ChapterLocked] = Piano(ASharp, 4, NoteType.Normal);
        clips[SFX.SuccessPanel] = Piano(FSharp, 4, NoteType.Normal);
        clips[SFX.ButtonSoft] = Piano(GSharp, 5, NoteType.Normal);
        clips[SFX.ToggleMenu] = Piano(DSharp, 5, NoteType.Reversed);
        clips[SFX.Refresh] = EffectClips.Refresh();
        clips[SFX.FastModeCorrectBlock] = EffectClips.CorrectBlock();
        clips[SFX.FastModeWrongBlock] = EffectClips.WrongBlock();
        clips[SFX.AddedTime] = EffectClips.AddedTime();
        // The table holds no swipe or hint yet, so every note they may pick is listed beside it.
        // Pinned notes stay loaded when HoldOnly lets others go.
        Scene.Music.Banks.Pin([
            .. clips.Values,
            .. SwipeWalk.Select(SwipeClip),
            .. Enumerable.Range(1, Progress.WorldCount).Select(HintClip),
        ]);
    }

    private AudioClip Piano(NoteName name, int octave, NoteType type) =>
        Scene.Music.Banks[InstrumentSound.PianoBank][new Pitch(name, octave), type];

    private AudioClip SwipeClip(NoteName name) => Piano(name, 4, NoteType.Reversed);

    private AudioClip HintClip(int worldID) => Piano(NotePicker(worldID), 5, NoteType.Normal);

    private void SelectSwipeSound()
    {
        var name = SwipeWalk[swipeCount];
        // After the sixteenth note, at index 15, (15 + 1) % 16 leads back to the first.
        swipeCount = (swipeCount + 1) % SwipeWalk.Length;
        clips[SFX.Swipe] = SwipeClip(name);
    }

    // Several times a second in fast mode, so nothing is allocated on the way.
    private void Play(SFX sound, int worldID)
    {
        if (!GameData.SoundOn || !Enum.IsDefined(sound))
            return;
        if (sound == SFX.Swipe)
            Errors.Guard("SFXC110:", this, static self => self.SelectSwipeSound());
        if (sound == SFX.Hint)
            Errors.Guard(
                "SFXC120:",
                (self: this, worldID),
                static hint => hint.self.clips[SFX.Hint] = hint.self.HintClip(hint.worldID)
            );
        Errors.Guard("SFXC130:", (self: this, sound), static play => play.self.PlayWithProperAudioSource(play.sound));
    }

    private void PlayWithProperAudioSource(SFX sound)
    {
        var source = buttonSoftAudioSource;
        if (sound != SFX.ButtonSoft)
        {
            source = audioSources[currentAudioSource];
            // A shared source keeps what its last sound set, so group and pitch are both set anew
            // each time.
            source.Group = Scene.Mixer.GroupOf(sound);
            source.Pitch = DrawPitch(sound);
            currentAudioSource = (currentAudioSource + 1) % AudioSourcesCount;
        }
        source.Clip = clips[sound];
        source.Play();
    }

    /// <summary>
    /// A correct block draws from 0.4 to 0.6 seven times in ten, and otherwise from 0.6 to 0.8.
    /// </summary>
    private float DrawPitch(SFX sound) =>
        sound switch
        {
            SFX.Refresh => Random.Range(0.8f, 1.1f),
            SFX.FastModeCorrectBlock => Random.Next(10) < 7 ? Random.Range(0.4f, 0.6f) : Random.Range(0.6f, 0.8f),
            SFX.AddedTime => Random.Range(0.6f, 0.7f),
            SFX.Countdown => CountdownPitch,
            _ => 1,
        };
}

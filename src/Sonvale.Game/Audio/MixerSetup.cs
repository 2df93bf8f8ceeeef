/*
 * Builds the mixer's tree of groups when the component wakes: notes, effects, background and
 * combos. Other classes then reach the groups through the properties and GroupOf, and move the
 * background and combo parameters by the names exposed here. The instruments share one reverb on
 * the notes group, and SnapshotOf picks the settings it should move to. The group and snapshot
 * properties are null until Wake has run, so nothing may use them earlier.
 */
using Sonvale.Audio.Background;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Sound;
using Sonvale.Engine.Sound.Effects;
using Sonvale.Screens.Errors;
using Sonvale.State;

namespace Sonvale.Audio;

/// <summary>The game's mixing desk: which groups there are, how loud they are and what rooms they sound in.</summary>
public sealed class MixerSetup : Component
{
    public const string Combo1Volume = "Combo1Volume";
    public const string Combo2Volume = "Combo2Volume";

    private const float NotesLevel = 4;

    // The combo volumes peak at -32 and -35 dB; this brings them up beside the background.
    private const float ComboMakeUp = 20;

    /// <summary>
    /// Each row makes one group in AddEffects. A sound without a row has no group and GroupOf
    /// throws for it, except Countdown, which borrows ChapterPicker's.
    /// </summary>
    private static readonly (SFX Sound, float Decibels)[] EffectLevels =
    [
        (SFX.Swipe, -3),
        (SFX.ChapterPicker, 1),
        (SFX.ChapterLocked, -2),
        (SFX.SuccessPanel, 2),
        (SFX.ButtonSoft, -6),
        (SFX.Hint, 1),
        (SFX.ToggleMenu, -6),
        (SFX.Refresh, -11),
        (SFX.FastModeCorrectBlock, -9),
        (SFX.FastModeWrongBlock, -8),
        (SFX.AddedTime, -9),
    ];

    private readonly Dictionary<SFX, AudioGroup> effectGroups = [];

    public AudioGroup Notes { get; private set; } = null!;
    public AudioGroup Background { get; private set; } = null!;
    public AudioGroup Combo1 { get; private set; } = null!;
    public AudioGroup Combo2 { get; private set; } = null!;

    public AudioSnapshot PianoSnapshot { get; private set; } = null!;
    public AudioSnapshot SanturSnapshot { get; private set; } = null!;
    public AudioSnapshot PanFluteSnapshot { get; private set; } = null!;

    private AudioMixer Mixer => Runtime.Audio;

    public AudioGroup GroupOf(SFX sound) => effectGroups[sound == SFX.Countdown ? SFX.ChapterPicker : sound];

    /// <summary>
    /// Instruments without a room of their own, such as Bells and Guitar, share PanFlute's.
    /// </summary>
    public AudioSnapshot SnapshotOf(Instrument instrument) =>
        instrument switch
        {
            Instrument.Piano => PianoSnapshot,
            Instrument.Santur => SanturSnapshot,
            _ => PanFluteSnapshot,
        };

    protected override void Wake()
    {
        Mixer.LoadFailed += failure => ErrorController.LogCatchError("[AudioClip : Load()]: " + failure);
        AddNotes();
        AddEffects();
        AddBackground();
        AddCombos();
    }

    protected override void PauseChanged(bool isPaused) => Mixer.IsPaused = isPaused;

    private void AddNotes()
    {
        // RoomLF stays at -800 in every room, because the snapshots set only Room, RoomHF and
        // DecayTime.
        var hall = new Reverb { RoomLF = { Value = -800 } };
        Notes = Mixer.AddGroup("Notes", null, hall);
        Notes.Volume.Value = NotesLevel;
        PianoSnapshot = Room("Piano", level: -800, highs: -600, decay: 2.2f);
        SanturSnapshot = Room("Santur", level: -1000, highs: -200, decay: 1.8f);
        PanFluteSnapshot = Room("PanFlute", level: -700, highs: -500, decay: 2.9f);

        // Captures hall, so the three snapshots aim at the same parameters, and a change of
        // instrument alters that one reverb while the notes stay in their group.
        AudioSnapshot Room(string name, float level, float highs, float decay) =>
            new(name, (hall.Room, level), (hall.RoomHF, highs), (hall.DecayTime, decay));
    }

    private void AddEffects()
    {
        var room = new Reverb
        {
            Room = { Value = -1100 },
            RoomHF = { Value = -600 },
            DecayTime = { Value = 1.6f },
        };
        var effects = Mixer.AddGroup("Effects", null, room);
        foreach (var (sound, decibels) in EffectLevels)
        {
            effectGroups[sound] = Mixer.AddGroup(sound.ToString(), effects);
            effectGroups[sound].Volume.Value = decibels;
        }
    }

    private void AddBackground()
    {
        // The zero frequencies here and in the low pass are starting values, which Expose replaces
        // with 110 and 1500 below.
        var highPass = PassFilter.HighPass(0);
        var reverb = new Reverb();
        var tone = PassFilter.LowPass(0);
        Background = Mixer.AddGroup("Background", null, highPass, reverb, tone);
        Expose(BackgroundParameter.Volume, Background.Volume, home: -7);
        Expose(BackgroundParameter.Pitch, Background.Pitch, home: 0.5f);
        Expose(BackgroundParameter.Highpass, highPass.Frequency, home: 110);
        Expose(BackgroundParameter.DryLevel, reverb.DryLevel, home: -2200);
        Expose(BackgroundParameter.Room, reverb.Room, home: -200);
        Expose(BackgroundParameter.RoomHF, reverb.RoomHF, home: -1200);
        Expose(BackgroundParameter.DecayTime, reverb.DecayTime, home: 7);
        Expose(BackgroundParameter.HFReference, reverb.HFReference, home: 2500);
        Expose(BackgroundParameter.RoomLF, reverb.RoomLF, home: -1400);
        Expose(BackgroundParameter.LFReference, reverb.LFReference, home: 160);
        Expose(BackgroundParameter.CenterFreq, tone.Frequency, home: 1500);

        // Sets the home value and publishes the parameter under the name that BackgroundSound
        // looks up. BackgroundSound takes what it reads at construction as home, so these values
        // become the slow end of its blend: pitch runs from 0.5 here to 1 in fast mode, and volume
        // from -7 to -8.
        void Expose(BackgroundParameter name, AudioParameter parameter, float home)
        {
            parameter.Value = home;
            Mixer.Expose(name.Name, parameter);
        }
    }

    private void AddCombos()
    {
        var combos = Mixer.AddGroup("Combos");
        // Set on the parent, so the boost stays put while each layer's own volume moves: a layer
        // at -32 comes out at -12.
        combos.Volume.Value = ComboMakeUp;
        Combo1 = Layer(Combo1Volume);
        Combo2 = Layer(Combo2Volume);

        AudioGroup Layer(string name)
        {
            var group = Mixer.AddGroup(name, combos);
            // Starts silent, so a layer is not heard until its volume is raised through the
            // exposed name.
            group.Volume.Value = Decibels.Silence;
            Mixer.Expose(name, group.Volume);
            return group;
        }
    }
}

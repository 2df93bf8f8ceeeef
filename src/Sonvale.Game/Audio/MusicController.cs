/*
 * Turns each move in the puzzle into sound from the current world's song. PlayMusic leads to Play,
 * which notes a change of world, has the clips prepared, chooses a row where one is due and then
 * sends a note, a reversed note or a chord to the pool. Melody holds the place in the song; after
 * a placed note it rests one past it, so taking back and winning both step back first. Wake makes
 * the banks and Start the rest, and both must run before the first PlayMusic.
 */
using Sonvale.Audio.Notes;
using Sonvale.Engine.Sound;
using Sonvale.Scenes;
using Sonvale.Songs;
using Sonvale.State;

namespace Sonvale.Audio;

/// <summary>Makes the puzzle play: a note for each block placed, the note reversed for each taken back, a chord for a win.</summary>
public sealed partial class MusicController(MusicController.IUses scene)
    : MainSceneComponent<MusicController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        MixerSetup Mixer { get; }
    }

    private const float SnapshotSeconds = 0.01f;
    private const int LowestReversedOctave = 4;

    /// <summary>
    /// The world and instrument last prepared; a tap that matches both skips the work.
    /// </summary>
    private (int World, Instrument Instrument)? prepared;
    private bool isWorldChanged;
    /// <summary>
    /// Kept from the last placed note, so that its reversal comes from the same bank.
    /// </summary>
    private bool isHangDrumClapping;

    public NoteBanks Banks { get; private set; } = null!;
    public SongTable Songs { get; private set; } = null!;
    public MelodyCursor Melody { get; private set; } = null!;
    public NotePool Pool { get; private set; } = null!;

    private InstrumentSound Sound => InstrumentSound.Of(instrument);

    public void SwitchInstrument(Instrument inst) =>
        Errors.Guard(
            "MC109:",
            () =>
            {
                if (!Enum.IsDefined(inst))
                    return;
                instrument = inst;
                // No clips are prepared here. PrepareWorld compares the instrument too, so its
                // next call does that.
                Runtime.Audio.TransitionTo(Scene.Mixer.SnapshotOf(inst), SnapshotSeconds);
            }
        );

    /// <summary>Has the world's notes made on the selected instrument before the first tap asks for one.</summary>
    public void PrepareWorld(int world)
    {
        if (world is < 1 or > Progress.WorldCount || prepared == (world, instrument))
            return;
        prepared = (world, instrument);
        var melody = Songs.patternWorld[world].SelectMany(row => row).Distinct().Select(Pitch.Parse).ToList();
        // Except drops the NoNote entries, which are no pitch to parse, and repeated names as
        // well.
        var harmony = Songs
            .chordWorld[world]
            .SelectMany(row => row)
            .SelectMany(chord => chord)
            .Except([SongTable.NoNote])
            .Select(Pitch.Parse);
        // These match the banks, pitches and types that PlayMelody and PlayChord look up. If
        // either of them changes, this list must follow, or a tap may ask for a clip that was not
        // prepared.
        Banks.HoldOnly([
            .. Clips(Sound.Bank, melody, NoteType.Normal),
            .. Clips(Sound.ChordBank, harmony, NoteType.Normal),
            .. Clips(Sound.Bank, melody.Select(ReversedPitch), NoteType.Reversed),
        ]);

        // OfType drops a null ClapBank, so each pitch gives one clip, or two when the instrument
        // can clap.
        IEnumerable<AudioClip> Clips(string bank, IEnumerable<Pitch> pitches, NoteType type) =>
            from pitch in pitches
            from name in new[] { bank, Sound.ClapBank }.OfType<string>()
            select Banks[name][pitch, type];
    }

    protected override void Wake() => Banks = new NoteBanks(Runtime.Audio);

    protected override void Start()
    {
        // Left to Start because the snapshots and the notes group come from MixerSetup's Wake.
        SwitchInstrument(Enum.IsDefined(GameData.Instrument) ? GameData.Instrument : instrument);
        Pool = new NotePool(Runtime.Audio, Scene.Mixer.Notes);
        Songs = new SongTable(Content);
        Melody = new MelodyCursor(Songs, Random);
    }

    protected override void Step() => Pool.StepFades(Time.Delta);

    /// <summary>
    /// Raises low notes only: octave 2 becomes 4, while octave 5 stays.
    /// </summary>
    private static Pitch ReversedPitch(Pitch pitch) =>
        pitch with
        {
            Octave = Math.Max(pitch.Octave, LowestReversedOctave),
        };

    private void ChooseRow(bool isPLevel)
    {
        bool swapsSets = Sound.PrefersLowRows && !SongTable.HasLowOrdinaryRows(Melody.worldID);
        // An exclusive or: without a swap isPLevel passes unchanged, and with one true gives false
        // and false gives true.
        bool usesPRows = isPLevel != swapsSets;
        if (isWorldChanged)
        {
            Errors.Guard("MC107:", () => Melody.InitializeWorldMusic(usesPRows));
            isWorldChanged = false;
            return;
        }
        Errors.Guard("MC104:", () => Melody.ChoosePattern(usesPRows));
        Errors.Guard("MC106:", () => Melody.ChooseStartIndex(anywhere: isPLevel));
    }

    // At every tap, so nothing is allocated on the way.
    private void Play(int worldID, MusicState state, bool isPLevel, bool isPlaced)
    {
        // Returning before worldID is stored leaves a change of world to be noticed once the sound
        // is on again.
        if (!GameData.SoundOn)
            return;
        // Must come before worldID is overwritten. The flag stays set until ChooseRow has acted on
        // it.
        isWorldChanged |= worldID != Melody.worldID;
        Melody.worldID = worldID;
        PrepareWorld(worldID);

        // The sound was off when this world's level began, so the place in the song is still the last world's.
        if (isWorldChanged && state != MusicState.Start)
            ChooseRow(isPLevel);
        switch (state)
        {
            case MusicState.Start:
                ChooseRow(isPLevel);
                GuardPlay("MC101:", static self => self.PlayNote());
                break;
            case MusicState.During when isPlaced:
                GuardPlay("MC101:", static self => self.PlayNote());
                break;
            case MusicState.During:
                GuardPlay("MC103:", static self => self.PlayReversedNote());
                break;
            case MusicState.Win:
                GuardPlay("MC102:", static self => self.PlayChord());
                break;
            case MusicState.Reset:
                Melody.ResetPatternIndex();
                GuardPlay("MC101:", static self => self.PlayNote());
                break;
        }
    }

    private void PlayNote()
    {
        var pitch = Pitch.Parse(Melody.Note);
        if (Sound.ClapBank is not null)
            isHangDrumClapping = DrawClap();
        PlayMelody(pitch, NoteType.Normal, Sound.NormalVol);
        Melody.StepForward();
    }

    private void PlayReversedNote()
    {
        // Goes back to the note last placed. With notes 0 to 2 placed the cursor is at 3; this
        // plays 2 and stays there, so the next block placed plays 2 again.
        Melody.StepBack();
        PlayMelody(ReversedPitch(Pitch.Parse(Melody.Note)), NoteType.Reversed, Sound.ReversedVol);
    }

    private void PlayMelody(Pitch pitch, NoteType type, float volume)
    {
        // The flag may still be set from an instrument that claps; the fallback then gives the
        // plain bank.
        var clip = Banks[isHangDrumClapping ? Sound.ClapBank ?? Sound.Bank : Sound.Bank][pitch, type];
        if (Sound.FadesPreviousNote)
            Errors.Guard("MC111:", Pool, static pool => pool.StopPreviousNote());
        Pool.Play(clip, volume);
    }

    private void PlayChord()
    {
        // The chord wanted is the one at the last placed note, one behind the cursor.
        Melody.StepBack();
        float volume = InstrumentSound.MixChordVolume(Melody.worldID, instrument);
        string[] chord = Melody.Chord;
        for (int i = 0; i < chord.Length && chord[i] != SongTable.NoNote; i++)
        {
            // Drawn anew for each note, so one chord may mix claps and plain notes.
            string bank = Sound.ClapBank is { } clap && DrawClap() ? clap : Sound.ChordBank;
            // The notes are spread out: the first waits one strum, the third three.
            Pool.Play(Banks[bank][Pitch.Parse(chord[i]), NoteType.Normal], volume, delay: (i + 1) * Sound.Strum);
        }
    }

    private bool DrawClap() => Random.Next(2) == 1;

    /// <summary>A failure to play is reported together with the place in the song where it happened.</summary>
    private void GuardPlay(string site, Action<MusicController> play) =>
        Errors.Guard(
            site,
            (self: this, play),
            static note =>
            {
                // Caught inside the guard so that the report can add the cursor's place, read
                // after any step the failed call had already taken.
                try
                {
                    note.play(note.self);
                }
                catch (Exception failure)
                {
                    var melody = note.self.Melody;
                    throw new InvalidOperationException(
                        $"{failure.Message} / World Number = {melody.worldID} / Row = {melody.patternRow}"
                            + $" / Index = {melody.patternIndex} / AudioSource Index = {note.self.Pool.indexAudioSource}",
                        failure
                    );
                }
            }
        );
}

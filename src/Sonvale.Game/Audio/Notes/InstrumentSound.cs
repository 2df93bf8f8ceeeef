using Sonvale.State;

namespace Sonvale.Audio.Notes;

/// <summary>How an instrument plays: its banks, its volumes and the way it strikes a chord.</summary>
/// <param name="Strum">The seconds before a chord's first note and between its notes.</param>
public sealed record InstrumentSound(string Bank, float NormalVol, float ReversedVol, float ChordVol, float Strum)
{
    public const string PianoBank = "Piano";

    private static readonly InstrumentSound[] All =
    [
        new(PianoBank, NormalVol: 0.9f, ReversedVol: 0.6f, ChordVol: 0.64f, Strum: 0),
        new("Santur", NormalVol: 0.9f, ReversedVol: 0.6f, ChordVol: 0.63f, Strum: 0.1f),
        // A fade starts from full volume, so a note played any softer would leap up as it began to fade.
        new("PanFlute", NormalVol: 1, ReversedVol: 1, ChordVol: 0.55f, Strum: 0)
        {
            PrefersLowRows = true,
            FadesPreviousNote = true,
        },
        new("Bells", NormalVol: 0.9f, ReversedVol: 0.6f, ChordVol: 0.61f, Strum: 0.1f),
        new("HangDrum", NormalVol: 0.9f, ReversedVol: 0.6f, ChordVol: 0.55f, Strum: 0.1f)
        {
            ClapBank = "HangDrum_Clap",
        },
        new("Whistle", NormalVol: 0.85f, ReversedVol: 0.6f, ChordVol: 0.52f, Strum: 0) { ChordBank = "WhistleChord" },
        new("Guitar", NormalVol: 0.9f, ReversedVol: 0.6f, ChordVol: 0.65f, Strum: 0.05f) { PrefersLowRows = true },
    ];

    public string ChordBank { get; private init; } = Bank;

    /// <summary>A second bank that takes every other note, by chance.</summary>
    public string? ClapBank { get; private init; }

    public bool PrefersLowRows { get; private init; }
    public bool FadesPreviousNote { get; private init; }

    public static InstrumentSound Of(Instrument instrument) => All[(int)instrument];

    public static float MixChordVolume(int worldIndex, Instrument inst) =>
        inst == Instrument.PanFlute && worldIndex == 3 ? 0.3f : Of(inst).ChordVol;
}

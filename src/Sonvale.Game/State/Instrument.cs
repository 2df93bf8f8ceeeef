namespace Sonvale.State;

/// <summary>What the melody is played on. The numbers are stored.</summary>
public enum Instrument
{
    Piano = 0,
    Santur = 1,
    PanFlute = 2,
    Bells = 3,
    HangDrum = 4,
    Whistle = 5,
    Guitar = 6,
}

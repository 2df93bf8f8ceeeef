namespace Sonvale.Audio.Background;

/// <summary>A mixer parameter of the background layer, with the value it has in fast mode.</summary>
public sealed record BackgroundParameter(string Name, float Fast)
{
    public static readonly BackgroundParameter Volume = new("BGVolume", -8);
    public static readonly BackgroundParameter Pitch = new("BGPitch", 1);
    public static readonly BackgroundParameter Highpass = new("BGHighpass", 500);
    public static readonly BackgroundParameter DryLevel = new("BGDryLevel", 0);
    public static readonly BackgroundParameter Room = new("BGRoom", -10000);
    public static readonly BackgroundParameter RoomHF = new("BGRoomHF", 0);
    public static readonly BackgroundParameter DecayTime = new("BGDecayTime", 1);
    public static readonly BackgroundParameter HFReference = new("BGHFReference", 5000);
    public static readonly BackgroundParameter RoomLF = new("BGRoomLF", 0);
    public static readonly BackgroundParameter LFReference = new("BGLFReference", 250);
    public static readonly BackgroundParameter CenterFreq = new("BGCenterFreq", 8000);

    /// <summary>Those that colour the sound, leaving its volume and pitch alone.</summary>
    public static IReadOnlyList<BackgroundParameter> Tone { get; } =
    [Highpass, DryLevel, Room, RoomHF, DecayTime, HFReference, RoomLF, LFReference, CenterFreq];
}

/*
 * Builds the instrument voices once, as settings objects of three kinds: strings, metal with
 * listed overtones, and blown pipes. Nothing is synthesised here; a voice such as WindVoice looks
 * its settings up by MIDI note while it plays. A group of five numbers runs from the low notes to
 * the high ones, and a single number in its place serves the whole range. Hang makes both drums
 * from one recipe, All gathers the finished voices, and Named searches All, so a new voice must be
 * listed there before it can be found by name.
 */
namespace Sonvale.Audio.Voices;

/// <summary>The nine voices. Their figures are fitted to measured partial levels, attacks and decays of real instruments.</summary>
public static class VoiceCatalog
{
    /// <summary>
    /// The name comes from nameof, so renaming the property also changes the text that Named
    /// accepts. The second numbers in Course add up to 1 (0.56 + 0.26 + 0.18), as they do in the
    /// other string voices; keep that sum when moving weight between the strings. The last four
    /// rows of PartialTrims end in 0, so they correct nothing at the top of the range.
    /// </summary>
    public static Voice Piano { get; } =
        new StringVoice
        {
            Name = nameof(Piano),
            Seconds = new(10.8f, 6, 4.3f, 3.9f, 1.2f),
            AttackSeconds = new(0.012f, 0.012f, 0.009f, 0.008f, 0.006f),
            Course = [(0, 0.56f), (1.1f, 0.26f), (-0.8f, 0.18f)],
            Stiffness = new(0.0001f, 0.0003f, 0.0009f, 0.0025f, 0.0065f),
            StrikePoint = 0.105f,
            Fundamental = 0,
            SecondPartial = new(0, -6, -20, -5, -13),
            Slope = new(10.5f, 5, 2.5f, 5.5f, 11),
            SlopeCurve = new(0.32f, 0.5f, 0.5f, 0.9f, 1.3f),
            PromptDecay = new(10, 14, 11, 60, 72),
            Aftersound = new(-6, -10, -9, -11, -28),
            AftersoundDecay = new(2, 4.5f, 6, 4, 14),
            Damping = new(3, 4, 14, 4, 1.5f),
            AftersoundDamping = new(1.5f, 2, 7, 4, 0.75f),
            PartialTrims =
            [
                new(-1.8f, 0, 0, 0, 0),
                new(0.9f, 0.8f, -1, 1.5f, -1.9f),
                new(2.6f, -5.6f, 11.6f, -3, 1.9f),
                new(4.1f, -0.4f, 13.8f, 11.2f, 5.1f),
                new(-2.2f, -4.5f, 10.7f, 13.4f, 0),
                new(1.1f, -2, 21.4f, 18.6f, 0),
                new(-0.7f, 3.8f, 10, 14.8f, 0),
                new(-3.7f, 5.5f, 13.6f, 20.1f, 0),
            ],
            Bodies =
            [
                new(LowestHertz: 75, HighestHertz: 2400, Modes: 44, new(-35, -34, -27, -22, -28), Decay: 65),
                // The soundboard and the strings that no damper holds, which hum on under the high notes.
                new(LowestHertz: 55, HighestHertz: 250, Modes: 6, new(-60, -50, -40, -26, -60), Decay: 9),
            ],
            Strike = [new(Hertz: 900, Level: -32, Seconds: 0.05f)],
        };

    /// <summary>
    /// Fundamental starts at -30 and -28 and then jumps to about 0, so the two lowest figures make
    /// the bass notes live on their upper partials. AftersoundDamping is half of Damping (2.5
    /// against 5) except at the top, where it is 1; a change to one table usually calls for a look
    /// at the other.
    /// </summary>
    public static Voice Santur { get; } =
        new StringVoice
        {
            Name = nameof(Santur),
            Seconds = new(3.7f, 2.6f, 1.8f, 1.95f, 2.3f),
            Trim = -1,
            AttackSeconds = 0.0015f,
            Course = [(0, 0.6f), (3.8f, 0.2f), (-3.8f, 0.2f)],
            Stiffness = new(0.00003f, 0.00005f, 0.00012f, 0.0002f, 0.0003f),
            StrikePoint = 0.165f,
            Fundamental = new(-30, -28, 0, 3, -1),
            SecondPartial = new(0, 0, 0, 0, 1),
            Slope = new(2.5f, 3, 5, 9, 11),
            SlopeCurve = 0.7f,
            PromptDecay = new(8, 22, 28, 60, 58),
            Aftersound = new(-12, -26, -26, -22, -15),
            AftersoundDecay = new(11, 3.5f, 9, 10, 10),
            Damping = 5,
            AftersoundDamping = new(2.5f, 2.5f, 2.5f, 2.5f, 1),
            PartialTrims =
            [
                new(-1.2f, -0.7f, 2.3f, 1.2f, 3.2f),
                new(0, 0, -6.2f, 0, -4.2f),
                new(1.2f, 1.1f, 5.4f, -4.5f, -1.7f),
                new(0.3f, 4.7f, -17.1f, -0.7f, -0.8f),
                new(-0.1f, 1.1f, -7.1f, 17, 7.4f),
                new(-8.5f, -2, 12.5f, 0.5f, -7.3f),
                new(-1.3f, -6, -9, -2.5f, -14),
                new(-9.7f, -4.1f, -3.5f, -9.4f, 0),
            ],
            Bodies =
            [
                new(LowestHertz: 170, HighestHertz: 4500, Modes: 36, Level: -24, Decay: 110),
                // The other courses, which nothing damps.
                new(LowestHertz: 300, HighestHertz: 4000, Modes: 27, Level: -42, Decay: 12),
            ],
            Strike = [new(Hertz: 3200, Level: -17, Seconds: 0.06f)],
        };

    /// <summary>
    /// Two tables switch character together at the fourth figure. Up to there AftersoundDamping is
    /// only 0.5 and AftersoundTilt is 8; from there the damping is half of Damping (10 of 20, 7.5
    /// of 15) and the tilt is 0. Move that boundary in both tables or in neither.
    /// </summary>
    public static Voice Guitar { get; } =
        new StringVoice
        {
            Name = nameof(Guitar),
            Seconds = new(7.6f, 4.9f, 5.4f, 1.5f, 1.5f),
            Trim = 0.6f,
            AttackSeconds = new(0.007f, 0.005f, 0.003f, 0.002f, 0.002f),
            Course = [(0, 0.85f), (1.5f, 0.15f)],
            Stiffness = new(0.00004f, 0.00008f, 0.00008f, 0.0001f, 0.0001f),
            StrikePoint = 0.155f,
            Fundamental = new(-9, 0, -2, -3, -2),
            SecondPartial = new(0, -5, -2, 0, 0),
            Slope = new(6, 3.5f, 3.5f, 6, 8),
            SlopeCurve = 0.6f,
            PromptDecay = new(28, 24, 22, 70, 80),
            Aftersound = new(-15, -16, -18, -20, -17),
            AftersoundDecay = new(1.5f, 3.5f, 1.5f, 8, 10),
            Damping = new(30, 32, 35, 20, 15),
            AftersoundDamping = new(0.5f, 0.5f, 0.5f, 10, 7.5f),
            AftersoundTilt = new(8, 8, 8, 0, 0),
            PartialTrims =
            [
                new(-2.2f, 0, -5.9f, -3.5f, 0.5f),
                new(0, -1.5f, 4.4f, 0, 0),
                new(-3.1f, 0.1f, -3.5f, -6, 1.4f),
                new(0.3f, 11.7f, -18.2f, -0.6f, 4.6f),
                new(-12.8f, 4.8f, 1, 9.8f, 7.5f),
                new(-6.7f, 1.4f, 22.4f, 11.8f, 2.6f),
                new(1.9f, 0.6f, 5.5f, 3.8f, 0),
                new(-7.1f, -12, -5.7f, -2.4f, 0),
            ],
            Bodies =
            [
                // The air in the box and the first mode of its top; then the rest of the wood.
                new(LowestHertz: 92, HighestHertz: 330, Modes: 2, Level: -17, Decay: 105),
                new(LowestHertz: 280, HighestHertz: 2600, Modes: 20, Level: -29, Decay: 220),
            ],
            Strike = [new(Hertz: 2200, Level: -29, Seconds: 0.03f)],
        };

    /// <summary>
    /// Ratios multiply the note's own frequency, and many are not whole numbers: at 440 Hz the
    /// ratio 2.76 lies near 1214 Hz, between the second and third harmonics, which gives the
    /// metallic colour. The two entries of ratio 1 work as a pair. Read as decibels and decibels a
    /// second, their middle figures put the second part 21.7 lower but let it sink by 8.5 instead
    /// of 51, so it overtakes the first after 21.7 / 42.5, or about half a second.
    /// </summary>
    public static Voice Bells { get; } =
        new MetalVoice
        {
            Name = nameof(Bells),
            Seconds = new(2.6f, 2.2f, 2, 2.75f, 3.5f),
            Trim = -1,
            AttackSeconds = 0.0015f,
            Overtones =
            [
                // The fundamental dies fast at first, then a softer part of it rings on.
                new(Ratio: 1, Level: 0, Decay: new(19, 30, 51, 42, 33), Beat: 0.9f),
                new(Ratio: 1, Level: new(-8, -18.5f, -21.7f, -19.8f, -16.3f), Decay: new(13, 9.5f, 8.5f, 6, 7)),
                new(Ratio: 2, Level: new(-12, -15, -20, -26, -32), Decay: new(20, 22, 24, 26, 30), Beat: -1.7f),
                new(Ratio: 2.76f, Level: new(-11, -9, -8, -9, -18), Decay: new(20, 25, 30, 42, 80), Beat: 3.1f),
                new(Ratio: 4, Level: new(-12, -14, -19, -25, -24), Decay: new(20, 20, 24, 30, 40), Beat: 2.3f),
                new(Ratio: 5.33f, Level: new(-7, -5, -3, -3, -6), Decay: new(15, 28, 40, 55, 100), Beat: -4.3f),
                new(Ratio: 7.97f, Level: new(-6, -5, -4, -3, -22), Decay: new(13, 26, 32, 45, 70), Beat: 2.9f),
                new(Ratio: 8.8f, Level: new(-18, -18, -18, -18, -24), Decay: new(40, 60, 110, 210, 260)),
                new(Ratio: 12.85f, Level: new(-5, -5, -6, -5, -28), Decay: new(12, 26, 38, 38, 150), Beat: 5),
                new(Ratio: 16.6f, Level: new(-9, -10, -13, -24, -36), Decay: new(12, 20, 50, 160, 220)),
                new(Ratio: 39.7f, Level: -25, Decay: new(35, 70, 140, 220, 300), Beat: 6),
            ],
            Strike = [new(Hertz: 6000, Level: new(-14, -14, -14, -4, -3), Seconds: 0.025f)],
        };

    /// <summary>
    /// Gives Hang no extra bursts, so the params array is empty and the strike consists of the 450
    /// Hz burst alone.
    /// </summary>
    public static Voice HangDrum { get; } = Hang(nameof(HangDrum));

    // The fingers of a clap land one after another, and the last rings in the cupped palm.
    public static Voice HangDrumClap { get; } =
        Hang(
            "HangDrum_Clap",
            new(Hertz: 1900, Level: -9, Seconds: 0.025f),
            new(Hertz: 1400, Level: -8, Seconds: 0.025f, Delay: 0.008f),
            new(Hertz: 1150, Level: -7, Seconds: 0.14f, Width: 0.5f, Delay: 0.017f),
            new(Hertz: 2700, Level: -13, Seconds: 0.1f, Delay: 0.017f)
        );

    /// <summary>
    /// The even harmonics lie well below their odd neighbours (-32 and -34 around -13), as in a
    /// pipe stopped at one end. Dullness is taken off once for each step above the fundamental:
    /// where it is 0.5, the third harmonic drops from -13 to -14. HighestHertz ends the series
    /// early on high notes, so a note of 1500 Hz keeps eight harmonics and loses the ninth at
    /// 13,500. The vibrato starts at 0.3 seconds and needs another 0.35 to reach its full 9 cents.
    /// </summary>
    public static Voice PanFlute { get; } =
        new WindVoice
        {
            Name = nameof(PanFlute),
            Seconds = 3,
            Trim = -2,
            AttackSeconds = new(0.09f, 0.075f, 0.06f, 0.05f, 0.035f),
            Harmonics = [0, -32, -13, -34, -16, -33, -24, -41, -33, -48, -42],
            Dullness = new(0, 0.1f, 0.4f, 0.5f, 1.8f),
            HighestHertz = 12_000,
            Decay = 2.5f,
            Glide = (Cents: 22, Seconds: 0.025f),
            Vibrato = (Cents: 9, Hertz: 5.1f, Delay: 0.3f),
            Wander = 1.3f,
            Breath = (Level: new(-33, -34, -37, -44, -52), Ratio: new(6, 4.5f, 3.5f, 2, 1.5f), Width: 1.1f),
            Chiff = new(-12, -12, -13, -16, -25),
        };

    /// <summary>
    /// Nearly a pure sine, since the overtones start 60 decibels down. A negative Dullness raises
    /// them: at -6 the second harmonic comes to -54 and the third to -52, while at 16 they sink to
    /// -76 and -96. The glide begins 90 cents flat and shrinks by a factor of e every 0.022
    /// seconds, leaving about 33 cents after the first of these. A Swell of 0 is a gain of 1, so
    /// only the low notes grow.
    /// </summary>
    public static Voice Whistle { get; } =
        new WindVoice
        {
            Name = nameof(Whistle),
            Seconds = 2,
            Trim = -1,
            AttackSeconds = new(0.07f, 0.06f, 0.05f, 0.045f, 0.035f),
            // Low in its range a whistle speaks softly and fills for most of a second.
            Swell = (new(9, 0, 0, 0, 0), 0.8f),
            Harmonics = [0, -60, -64],
            Dullness = new(-6, 0, 8, 14, 16),
            Decay = new(3, 3, 4, 8, 9),
            Glide = (Cents: 90, Seconds: 0.022f),
            Vibrato = (Cents: 15, Hertz: 5.8f, Delay: 0.14f),
            Wander = 2.5f,
            Breath = (Level: -41, Ratio: 1.1f, Width: 0.35f),
            Chiff = -30,
        };

    /// <summary>
    /// Shares the whistle's Dullness but is calmer in each movement: 20 cents of glide against 90,
    /// 4 of vibrato against 15, and a Wander of 1 against 2.5. Its attacks are longer at all five
    /// points and its chiff is 16 decibels weaker, so the notes enter with little edge.
    /// </summary>
    public static Voice WhistleChord { get; } =
        new WindVoice
        {
            Name = nameof(WhistleChord),
            Seconds = 3,
            Trim = -4.6f,
            AttackSeconds = new(0.09f, 0.11f, 0.1f, 0.085f, 0.07f),
            Swell = (new(7, 0, 0, 0, 0), 0.8f),
            Harmonics = [0, -64, -68],
            Dullness = new(-6, 0, 8, 14, 16),
            Decay = new(1, 2, 5, 9, 10),
            Glide = (Cents: 20, Seconds: 0.03f),
            Vibrato = (Cents: 4, Hertz: 5, Delay: 0.4f),
            Wander = 1,
            Breath = (Level: -45, Ratio: 1.1f, Width: 0.35f),
            Chiff = -46,
        };

    /// <summary>
    /// Must stay below the voices, because static initialisers run from top to bottom; placed above
    /// them it would collect nulls, and Named would fail on the first one.
    /// </summary>
    public static IReadOnlyList<Voice> All { get; } =
    [Piano, Santur, PanFlute, Bells, HangDrum, HangDrumClap, Whistle, WhistleChord, Guitar];

    /// <summary>
    /// Compares exactly, including case, and throws InvalidOperationException when no voice or more
    /// than one matches, so names must stay unique. The clap answers to "HangDrum_Clap", not to its
    /// property name.
    /// </summary>
    public static Voice Named(string name) => All.Single(voice => voice.Name == name);

    /// <summary>
    /// Both drums take their overtones, bodies and lengths from here, so a change is heard in each.
    /// The bursts in clap are appended to the common strike and keep their own delays. The method
    /// reads no static state, which lets the initialisers above call it before the class is fully
    /// set up.
    /// </summary>
    private static MetalVoice Hang(string name, params Burst[] clap) =>
        new()
        {
            Name = name,
            Seconds = new(2.7f, 2.15f, 1.8f, 1.4f, 1),
            AttackSeconds = new(0.006f, 0.005f, 0.004f, 0.003f, 0.003f),
            Overtones =
            [
                new(Ratio: 1, Level: 0, Decay: new(16, 19, 24, 32, 44), Beat: 0.7f),
                new(
                    Ratio: 2,
                    Level: new(-2, -3, -4, -4, -5),
                    Decay: new(15, 20, 27, 32, 40),
                    Beat: -1.3f,
                    Bloom: 0.12f
                ),
                new(
                    Ratio: 3,
                    Level: new(-8, -10, -12, -12, -14),
                    Decay: new(19, 25, 34, 42, 55),
                    Beat: 2.1f,
                    Bloom: 0.18f
                ),
                new(Ratio: 3.99f, Level: new(-16, -19, -24, -31, -40), Decay: new(28, 48, 70, 100, 140), Bloom: 0.06f),
                new(Ratio: 5.04f, Level: new(-26, -28, -32, -40, -48), Decay: new(45, 65, 90, 130, 170)),
                new(Ratio: 6, Level: new(-24, -27, -33, -42, -50), Decay: new(35, 70, 100, 140, 190)),
                new(Ratio: 7.98f, Level: new(-28, -31, -39, -48, -56), Decay: new(40, 85, 130, 180, 240)),
            ],
            Bodies =
            [
                // The air in the shell, which thumps; then its steel.
                new(LowestHertz: 78, HighestHertz: 100, Modes: 1, Level: -8, Decay: 170),
                new(LowestHertz: 330, HighestHertz: 3600, Modes: 24, Level: -28, Decay: 130),
            ],
            Strike = [new(Hertz: 450, Level: -18, Seconds: 0.04f), .. clap],
        };
}

/*
 * Holds the figures from which Track performs each sound: timbres as sums of sine partials, hisses
 * as swept noise. A partial stops at its timbre's Length or after seven of its decay times,
 * whichever comes first.
 */
namespace Sonvale.Audio.Tracks;

/// <summary>The band that plays the background music and the effects.</summary>
internal static class Band
{
    /// <summary>
    /// Seven decays of even the shortest partial make 42 seconds, so Length ends all three at 4.9.
    /// </summary>
    public static readonly Timbre Pad = new(Attack: 0.9f, Length: 4.9f, (1, 1, 14), (2, 0.4f, 9), (3, 0.16f, 6));

    // Rich in overtones, because in fast mode they are all that the high-pass leaves of it.
    public static readonly Timbre Bass = new(
        Attack: 0.004f,
        Length: 0.24f,
        (1, 1, 0.4f),
        (2, 0.6f, 0.25f),
        (3, 0.45f, 0.16f),
        (4, 0.4f, 0.13f),
        (5, 0.34f, 0.1f),
        (6, 0.34f, 0.09f),
        (7, 0.2f, 0.07f),
        (8, 0.24f, 0.06f),
        (10, 0.16f, 0.045f),
        (12, 0.12f, 0.03f),
        (16, 0.08f, 0.02f)
    );

    public static readonly Timbre Pluck = new(
        Attack: 0.002f,
        Length: 0.5f,
        (1, 1, 0.13f),
        (2, 0.4f, 0.07f),
        (3, 0.2f, 0.04f),
        (4, 0.1f, 0.025f)
    );
    /// <summary>
    /// The partial at 1.002 beats slowly against the first: at 440 Hz they lie 0.88 Hz apart, a
    /// swell about every 1.1 seconds.
    /// </summary>
    public static readonly Timbre Chime = new(
        Attack: 0.004f,
        Length: 2.4f,
        (1, 1, 0.7f),
        (1.002f, 0.3f, 0.9f),
        (2, 0.22f, 0.35f),
        (4, 0.07f, 0.1f)
    );
    public static readonly Timbre Marimba = new(
        Attack: 0.002f,
        Length: 0.5f,
        (1, 1, 0.11f),
        (4, 0.35f, 0.03f),
        (9.2f, 0.08f, 0.008f)
    );
    public static readonly Timbre Glass = new(
        Attack: 0.002f,
        Length: 0.5f,
        (1, 1, 0.12f),
        (2.76f, 0.14f, 0.04f),
        (5.4f, 0.04f, 0.015f)
    );

    public static readonly Hiss Hat = new(Attack: 0.001f, Length: 0.08f, Decay: 0.016f, 7500, 7000, Width: 0.6f);
    public static readonly Hiss OpenHat = new(Attack: 0.003f, Length: 0.22f, Decay: 0.07f, 8500, 7500, Width: 0.5f);
    public static readonly Hiss Snap = new(Attack: 0.001f, Length: 0.2f, Decay: 0.04f, 4600, 3800, Width: 0.8f);
    /// <summary>
    /// The only hiss here whose band rises, from 5500 to 6500 Hz.
    /// </summary>
    public static readonly Hiss Shaker = new(Attack: 0.015f, Length: 0.1f, Decay: 0.025f, 5500, 6500, Width: 0.5f);
}

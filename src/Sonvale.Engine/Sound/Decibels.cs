/*
 * Gain is ten to the power of decibels over 20, cut to zero at the floor.
 */
namespace Sonvale.Engine.Sound;

/// <summary>Turns the mixer's levels into factors.</summary>
public static class Decibels
{
    public const float Silence = -80;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);

    /// <summary>
    /// -1000 is -10 dB, a gain of about 0.316.
    /// </summary>
    public static float MillibelsToGain(float millibels) => ToGain(millibels / 100);
}

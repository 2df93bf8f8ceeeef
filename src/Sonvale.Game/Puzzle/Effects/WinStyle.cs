/*
 * Picks the numbers that WinAnimations applies to its halos: the kind of level and the instrument
 * choose three fade rates and a growth, then the intensity chooses one rate and the starting
 * alpha.
 */
using Sonvale.State;

namespace Sonvale.Puzzle.Effects;

/// <summary>How the halos of a win begin, fade and grow per tick, so that they last as long as the instrument's chord.</summary>
public readonly record struct WinStyle(float StartAlpha, float AlphaRate, float Growth, bool IsStaggered)
{
    public static WinStyle For(bool isPLevel, Instrument instrument, int intensity)
    {
        var (gentle, medium, strong, growth) = (isPLevel, instrument) switch
        {
            (true, Instrument.PanFlute) => (0.003f, 0.005f, 0.012f, 0.06f),
            (true, Instrument.Whistle) => (0.007f, 0.015f, 0.028f, 0.1f),
            (true, _) => (0.005f, 0.008f, 0.02f, 0.08f),
            (false, Instrument.PanFlute) => (0.007f, 0.011f, 0.015f, 0.06f),
            (false, Instrument.Whistle) => (0.022f, 0.03f, 0.045f, 0.1f),
            (false, _) => (0.011f, 0.015f, 0.019f, 0.08f),
        };
        // Intensities other than 1, 2 and 3 take the middle starting alpha with the gentle rate. A
        // whistle at 3 on an ordinary level starts at 1 and loses 0.045 a tick.
        var (startAlpha, alphaRate) = intensity switch
        {
            1 => (isPLevel ? 0.2f : 0.5f, gentle),
            3 => (isPLevel ? 0.75f : 1, strong),
            _ => (isPLevel ? 0.4f : 0.7f, intensity == 2 ? medium : gentle),
        };
        // Staggering depends on the instrument alone.
        bool isStaggered =
            instrument is Instrument.Santur or Instrument.Bells or Instrument.HangDrum or Instrument.Guitar;
        return new(startAlpha, alphaRate, growth, isStaggered);
    }
}

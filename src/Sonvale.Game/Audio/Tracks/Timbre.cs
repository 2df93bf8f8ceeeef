namespace Sonvale.Audio.Tracks;

/// <summary>A pitched sound made of sine partials. Times are in seconds.</summary>
/// <param name="Partials">Each with its ratio to the note, its level and the time in which it falls to a third.</param>
internal sealed record Timbre(float Attack, float Length, params (float Ratio, float Level, float Decay)[] Partials);

/// <summary>A burst of noise in a band that moves from one frequency to another.</summary>
/// <param name="Width">The band's width as a share of its frequency.</param>
internal sealed record Hiss(float Attack, float Length, float Decay, float FromHertz, float ToHertz, float Width);

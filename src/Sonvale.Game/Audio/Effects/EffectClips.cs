using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Effects;

/// <summary>The four interface sounds that are not piano notes.</summary>
public static class EffectClips
{
    public static AudioClip Refresh() => new("Refresh", 1, () => []);

    public static AudioClip CorrectBlock() => new("CorrectBlock", 1, () => []);

    public static AudioClip WrongBlock() => new("WrongBlock", 1, () => []);

    public static AudioClip AddedTime() => new("AddedTime", 1, () => []);
}

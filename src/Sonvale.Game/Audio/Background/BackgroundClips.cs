using Sonvale.Engine.Sound;

namespace Sonvale.Audio.Background;

/// <summary>The three loops of the background music.</summary>
public static class BackgroundClips
{
    public const float BeatSeconds = 0.5f;

    public static AudioClip Loop() => new("Loop", 1, () => []);

    public static AudioClip Combo1() => new("Combo1", 1, () => []);

    public static AudioClip Combo2() => new("Combo2", 1, () => []);
}

using Sonvale.Engine.Sound.Effects;
using Sonvale.Engine.Sound.Rendering;

namespace Sonvale.Engine.Sound;

/// <summary>A channel of the mixer: the sum of its sources and child groups, through its effects, at its volume.</summary>
public sealed class AudioGroup
{
    internal AudioGroup(string name, AudioGroup? parent, AudioEffect[] effects)
    {
        Name = name;
        Parent = parent;
        Bus = new Bus(effects);
    }

    public string Name { get; }
    public AudioGroup? Parent { get; }

    /// <summary>In decibels; <see cref="Decibels.Silence"/> and below is silent.</summary>
    public AudioParameter Volume { get; } = new(0);

    /// <summary>A factor on the playback rate of the group's own sources.</summary>
    public AudioParameter Pitch { get; } = new(1);

    internal Bus Bus { get; }
}

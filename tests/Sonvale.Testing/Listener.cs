/*
 * Subscribes to a game's audio when it is built and keeps the sounds started from then on, in
 * order, for a test to compare.
 */
using Sonvale.Engine.Sound;
using Sonvale.Windowless;

namespace Sonvale.Testing;

/// <summary>Writes down every sound that a game starts.</summary>
public sealed class Listener
{
    /// <summary>
    /// The longer ___Normal has to be replaced first, or the word Normal would stay behind; a name
    /// ending in A4___Reversed becomes A4Reversed.
    /// </summary>
    public Listener(WindowlessGame game) =>
        game.Runtime.Audio.SourceStarted += source =>
            Heard.Add(
                new Sound(
                    source,
                    source.Clip!.Name.Replace("___Normal", "").Replace("___", ""),
                    source.Volume,
                    source.Pitch,
                    source.Delay
                )
            );

    public List<Sound> Heard { get; } = [];

    /// <summary>The notes without their banks, such as "E6 A4Reversed".</summary>
    public string Notes => string.Join(' ', Heard.Select(sound => sound.Clip.Split('/')[^1]));

    public sealed record Sound(AudioSource Source, string Clip, float Volume, float Pitch, float Delay)
    {
        public string Bank => Clip.Split('/')[0];
    }
}

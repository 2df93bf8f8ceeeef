/*
 * Names the layers that Wake creates; before it, the combo ones throw.
 */
using Sonvale.Audio.Background;

namespace Sonvale.Audio;

public sealed partial class BGMusicController
{
    public MusicLayer bgMusic { get; private set; } = null!;
    public MusicLayer combo1Music => combos[0];
    public MusicLayer combo2Music => combos[1];
}

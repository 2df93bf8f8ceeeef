/*
 * Reads the home volume from the mixer once, at construction.
 */
namespace Sonvale.Audio.Background;

internal sealed partial class BackgroundSound
{
    public float bgHomeVol { get; } = mixer.GetFloat(BackgroundParameter.Volume.Name);
}

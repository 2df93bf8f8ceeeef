using Sonvale.State;

namespace Sonvale.Audio;

public sealed partial class SFXController
{
    /// <param name="_worldID">Matters only to <see cref="SFX.Hint"/>.</param>
    public void PlaySFX(SFX sound, int _worldID = 1) =>
        Errors.Guard(
            "SFXC100:",
            () =>
            {
                if (!GameData.SoundOn || !Enum.IsDefined(sound))
                    return;
                if (sound == SFX.Swipe)
                    Errors.Guard("SFXC110:", SelectSwipeSound);
                if (sound == SFX.Hint)
                    Errors.Guard("SFXC120:", () => clips[SFX.Hint] = HintClip(_worldID));
                Errors.Guard("SFXC130:", () => PlayWithProperAudioSource(sound));
            }
        );
}

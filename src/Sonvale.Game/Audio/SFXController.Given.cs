namespace Sonvale.Audio;

public sealed partial class SFXController
{
    /// <param name="_worldID">Matters only to <see cref="SFX.Hint"/>.</param>
    public void PlaySFX(SFX sound, int _worldID = 1) =>
        Errors.Guard(
            "SFXC100:",
            (self: this, sound, _worldID),
            static play => play.self.Play(play.sound, play._worldID)
        );
}

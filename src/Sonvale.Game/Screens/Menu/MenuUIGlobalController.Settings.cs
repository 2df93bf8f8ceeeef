/*
 * Changes the stored settings for sound, haptics and game services, then brings the menu's
 * switches in line with them. Sound and haptics change at once: the handler writes GameData,
 * derives the state from it again and spins the switch to that number. Game services wait for a
 * short delay and then follow the real sign-in, which Step also checks in each step while the menu
 * is open. Links open after a short delay too.
 */
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Screens.Menu;

// The sound, haptics and game-services switches, and the links.
public sealed partial class MenuUIGlobalController
{
    private const int SignedIn = 0;
    private const int SignedOut = 1;
    private const float SignInDelay = 0.2f;
    private const float LinkDelay = 0.1f;

    /// <summary>
    /// The numbers pick the faces of MenuScreen.Sound, so the order here and the order of its icon
    /// names must change together.
    /// </summary>
    public enum SoundState
    {
        MusicOn,
        SoundOn,
        SoundOff,
        SoundMusicOn,
    }

    public enum HapticState
    {
        HapticOn,
        HapticOff,
    }

    /// <summary>Goes round: everything, silence, only the sounds, only the music.</summary>
    public void SoundOnOffToggle() =>
        Errors.Guard(
            "AC111:",
            () =>
            {
                (GameData.MusicOn, GameData.SoundOn) = GetSoundState() switch
                {
                    SoundState.SoundMusicOn => (false, false),
                    SoundState.SoundOff => (false, true),
                    SoundState.SoundOn => (true, false),
                    _ => (true, true),
                };
                // Tested after the change, so the press that leads to silence or to music alone
                // makes no sound.
                if (GameData.SoundOn)
                    Scene.Sfx.PlayButtonSound();

                // A level has no background music; leaving it applies the setting.
                if (!GameData.MusicOn || !Level.Enabled)
                    Scene.BackgroundMusic.BGMusicOnOff();
                // The state is read back from the new settings: from SoundOff the press stores
                // sound without music, which gives SoundOn and so face 1.
                View.Sound.SpinTo((int)GetSoundState());
                UpdateMenuButtonsforAnimation();
            }
        );

    public void HapticOnOffToggle() =>
        Errors.Guard(
            "AC111:",
            () =>
            {
                GameData.Haptic = !GameData.Haptic;
                Scene.Sfx.PlayButtonSound();
                // Only switching on vibrates, which lets the player feel the new setting.
                if (GameData.Haptic)
                    Scene.Haptics.Vibrate_LightImpact();
                View.Haptic.SpinTo((int)GetHapticState());
                UpdateMenuButtonsforAnimation();
            }
        );

    public void GameServicesOnOffToggle()
    {
        Scene.Sfx.PlayButtonSound();
        After(
            SignInDelay,
            () =>
            {
                // The setting turns only when the delay is over, so until then GameData still
                // holds the old value.
                GameData.GameServicesOn = !GameData.GameServicesOn;
                Scene.GameServices.OnGameServicesBtnClicked(GameData.GameServicesOn);
                SetGameServicesButtonsWhenMenuOpen();
            }
        );
    }

    /// <summary>Makes the game-services button and the stored setting follow the sign-in.</summary>
    public void SetGameServicesButtonsWhenMenuOpen()
    {
        // Open gives the button a face only at home and not when Setup.IsApple is set; without a
        // face there is nothing to follow.
        if (!Animation.isMenuOpen || View.GameServices.Shown is null)
            return;
        bool isSignedIn = Scene.GameServices.Authenticated;
        // This runs in each step, so the setting is stored and the buttons are collected again
        // only when Show returns true.
        if (!View.GameServices.Show(isSignedIn ? SignedIn : SignedOut))
            return;
        GameData.GameServicesOn = isSignedIn;
        UpdateMenuButtonsforAnimation();
    }

    public void OnCommunitybtnClick() => OpenLink(Link.Community);

    public void OnQuillmarkStorebtnClick() => OpenLink(Link.MoreGames);

    private static SoundState GetSoundState() =>
        (GameData.SoundOn, GameData.MusicOn) switch
        {
            (true, true) => SoundState.SoundMusicOn,
            (true, false) => SoundState.SoundOn,
            (false, true) => SoundState.MusicOn,
            (false, false) => SoundState.SoundOff,
        };

    private static HapticState GetHapticState() => GameData.Haptic ? HapticState.HapticOn : HapticState.HapticOff;

    private void OpenLink(Link link)
    {
        Scene.Sfx.PlayButtonSound();
        After(LinkDelay, () => Scene.Links.Open(link));
    }
}

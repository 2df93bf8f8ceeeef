/*
 * Lets calls on the main scene, the menu controller and the animation controller compile before
 * those types declare the members themselves. The compiler looks for instance members first, so a
 * call to CloseMenu on an AnimationController reaches the radial menu and not the empty body
 * below. The choice is made at build time: adding a matching real member redirects the callers
 * without an edit to them.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;

namespace Sonvale;

/// <summary>Stands in for what a level calls on controllers that are still to be written. A real member takes precedence.</summary>
public static class Pending
{
    extension(MainScene scene)
    {
        // Builds a new object on every read, so callers need no null test and no state can be kept
        // in it.
        public Absent Shop => new();
    }

    extension(MenuUIGlobalController menu)
    {
        // A press over the interface gives false, as does a frame without a press.
        public bool IsAnyWhereExceptButtonsClicked() => menu.Input.WasPressed && !menu.Input.IsOverInterface;

        public void OnToggleMenuClicked() { }

        public void OnBtnRefresh_Clicked() { }

        public void OnBtnBack_Clicked() { }

        public void OnBtnShop_Clicked(bool forceHint) { }
    }

    extension(AnimationController animation)
    {
        public bool isMenuOpen => false;
        public bool panelIsOpen => false;
        public bool messageBoxIsOpen => false;

        public void CloseMenu() { }

        public void ShowUnlockDescPanel(int desc) { }

        public void HideMessagePanel() { }

        public void HideExitPanel() { }

        public void ShowPowerUpSpecialOffer() { }

        public void HidePowerUpSpecialOffer() { }

        public void ChangeToggleToCam() { }

        public void ChangeCamToToggle() { }

        public void HideHintsPanel() { }

        public void HideRatePanel() { }

        public void ShowHintSpecialOfferLarge() { }

        public void HideHintSpecialOfferLarge(bool showSmall) { }

        public void HideHintSpecialOfferSmall() { }
    }

    public sealed class Absent
    {
        public void TxtHintcountUpdate() { }

        public void OnRewardedVideoFinished() { }
    }
}

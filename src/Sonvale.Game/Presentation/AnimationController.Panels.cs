using Sonvale.Engine.Drawing;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Menu;
using Sonvale.Services;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Presentation;

// The panels that slide in over a screen, and the small offer that one of them leaves behind.
public sealed partial class AnimationController
{
    private const string CrossPromotionViewKey = "crosspromotion_view_sent";

    private static readonly Color ErrorTextColor = Color.Hex(0xffb3ab);
    private static readonly Color PlainTextColor = Color.White;

    private readonly SlidePanels panels;
    private readonly SmallHintOffer smallOffer;

    public bool panelIsOpen => panels.IsAnyOpen;
    public bool messageBoxIsOpen => panels.MessageBox.IsOpen;

    public void ShowExitPanel()
    {
        Scene.Sfx.PlayButtonSound();
        panels.Exit.Show();
    }

    public void HideExitPanel() => panels.Exit.Hide();

    public void ShowMessagePanel(string textMessage, bool isError)
    {
        var text = Scene.Panels.txtMessageBox;
        text.Text = textMessage;
        text.Color = isError ? ErrorTextColor : PlainTextColor;
        panels.MessageBox.Show();
    }

    public void HideMessagePanel() => panels.MessageBox.Hide();

    public void ShowRatePanel() => panels.Rate.Show();

    public void HideRatePanel() => panels.Rate.Hide();

    /// <param name="desc">0 for how fast mode is opened, 2 for the pan flute.</param>
    public void ShowUnlockDescPanel(int desc)
    {
        bool isPanFlute = desc == SlidePanels.PanFluteDescription;
        panels.descShown = desc;
        Scene.Panels.unlockDescText.Localized.ChangeText(isPanFlute ? "PANFLUTE_UNLOCKED" : "FAST_MODE_CONDITION");
        Scene.Panels.unlockDescEmblem.Icon.Picture = Icons.Named(isPanFlute ? "pan-flute" : "bolt-filled");
        panels.UnlockDesc.Show();
    }

    public void HideUnlockDescPanel()
    {
        Scene.Sfx.PlayButtonSound();
        panels.UnlockDesc.Hide();
    }

    public void ShowHintSpecialOfferLarge()
    {
        if (!panels.HintOffer.IsOpen && !smallOffer.IsLive)
            panels.HintOffer.Show();
    }

    public void HideHintSpecialOfferLarge(bool shouldShowSmallSpecialHintPanel)
    {
        panels.hintSpecialShouldShowSmallPanel = shouldShowSmallSpecialHintPanel;
        panels.HintOffer.Hide();
    }

    public void ShowPowerUpSpecialOffer()
    {
        if (!panels.PowerUpOffer.IsOpen)
            panels.PowerUpOffer.Show();
    }

    public void HidePowerUpSpecialOffer() => panels.PowerUpOffer.Hide();

    public void ShowCrossPromotion()
    {
        panels.CrossPromo.Show();
        if (GameData.Preferences.GetInt(CrossPromotionViewKey) != 0)
            return;
        AnalyticsController.SendEvent_Custom("crosspromotion_view");
        GameData.Preferences.SetInt(CrossPromotionViewKey, 1);
    }

    public void HidewCrossPromotion()
    {
        if (panels.CrossPromo.IsHiding || !panels.CrossPromo.IsOpen)
            return;
        Scene.Sfx.PlayButtonSound();
        panels.CrossPromo.Hide();
    }

    public void ShowShopPanel(ShopUIController.ShopTabs shopTabs)
    {
        if (!panels.Shop.IsSliding)
        {
            panels.Shop.Show();
            Scene.Shop.OpenShop(shopTabs);
        }
        AttributionManager.instance?.SendEvent(AttributionManager.SHOP_BUTTON);
    }

    public void HideShopPanel(bool isClicked)
    {
        if (panels.Shop.IsSliding)
            return;
        if (isClicked)
            Scene.Sfx.PlayButtonSound();
        panels.Shop.Hide();
    }

    public void GoToTermsOfServices() => Scene.Links.Open(Link.Terms);

    public void GoToPrivacyPolicy() => Scene.Links.Open(Link.Privacy);

    public void ShowHintSpecialOfferSmall() => smallOffer.Show();

    public void HideHintSpecialOfferSmall() => smallOffer.Hide();

    public void GoToMinimizedHintSpecialOfferSmall() => smallOffer.StepAside(isAside: true);

    public void BackFromMinimizedHintSpecialOfferSmall() => smallOffer.StepAside(isAside: false);
}

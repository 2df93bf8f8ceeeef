using Sonvale.Engine.Drawing;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Menu;
using Sonvale.Services;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Presentation;

// The panels that slide in over a screen, one slide for each row of the panels' registry, and the small offer that
// one of them leaves behind. The named operations add what their panel does beyond its slide.
public sealed partial class AnimationController
{
    /// <summary>The unlock description of the pan flute, which leaves its finger guide behind.</summary>
    public const int PanFluteDescription = 2;

    private const string CrossPromotionViewKey = "crosspromotion_view_sent";

    private static readonly Color ErrorTextColor = Color.Hex(0xffb3ab);
    private static readonly Color PlainTextColor = Color.White;

    private readonly Dictionary<PanelCanvas, SlidePanel> slides;
    private readonly SmallHintOffer smallOffer;

    /// <summary>Slides in any panel of the registry, or again from the top when it is open.</summary>
    public void ShowPanel(PanelCanvas view) => slides[view].Show();

    /// <summary>Lets a panel fall out below; its row says what follows.</summary>
    public void HidePanel(PanelCanvas view) => slides[view].Hide();

    public void ShowExitPanel()
    {
        Scene.Sfx.PlayButtonSound();
        ShowPanel(Scene.Panels.canvasExit);
    }

    public void HideExitPanel() => HidePanel(Scene.Panels.canvasExit);

    public void ShowMessagePanel(string textMessage, bool isError)
    {
        var text = Scene.Panels.txtMessageBox;
        text.Text = textMessage;
        text.Color = isError ? ErrorTextColor : PlainTextColor;
        ShowPanel(Scene.Panels.canvasMessageBox);
    }

    public void HideMessagePanel() => HidePanel(Scene.Panels.canvasMessageBox);

    public void ShowRatePanel() => ShowPanel(Scene.Panels.canvasRate);

    public void HideRatePanel() => HidePanel(Scene.Panels.canvasRate);

    /// <param name="desc">0 for how fast mode is opened, <see cref="PanFluteDescription"/> for the pan flute.</param>
    public void ShowUnlockDescPanel(int desc)
    {
        bool isPanFlute = desc == PanFluteDescription;
        descShown = desc;
        Scene.Panels.unlockDescText.Localized.ChangeText(isPanFlute ? "PANFLUTE_UNLOCKED" : "FAST_MODE_CONDITION");
        Scene.Panels.UnlockDescEmblem.Icon.Picture = Icons.Named(isPanFlute ? "pan-flute" : "bolt-filled");
        ShowPanel(Scene.Panels.canvasUnlockDesc);
    }

    public void HideUnlockDescPanel()
    {
        Scene.Sfx.PlayButtonSound();
        HidePanel(Scene.Panels.canvasUnlockDesc);
    }

    public void ShowHintSpecialOfferLarge()
    {
        if (!Scene.Panels.canvasHintSpecialOfferLarge.IsActive && !smallOffer.IsLive)
            ShowPanel(Scene.Panels.canvasHintSpecialOfferLarge);
    }

    public void HideHintSpecialOfferLarge(bool shouldShowSmallSpecialHintPanel)
    {
        hintSpecialShouldShowSmallPanel = shouldShowSmallSpecialHintPanel;
        HidePanel(Scene.Panels.canvasHintSpecialOfferLarge);
    }

    public void ShowPowerUpSpecialOffer()
    {
        if (!Scene.Panels.canvasPowerUpSpecialOffer.IsActive)
            ShowPanel(Scene.Panels.canvasPowerUpSpecialOffer);
    }

    public void HidePowerUpSpecialOffer() => HidePanel(Scene.Panels.canvasPowerUpSpecialOffer);

    public void ShowCrossPromotion()
    {
        ShowPanel(Scene.Panels.canvasCrossPromo);
        if (GameData.Preferences.GetInt(CrossPromotionViewKey) != 0)
            return;
        AnalyticsController.SendEvent_Custom("crosspromotion_view");
        GameData.Preferences.SetInt(CrossPromotionViewKey, 1);
    }

    public void HidewCrossPromotion()
    {
        var view = Scene.Panels.canvasCrossPromo;
        if (slides[view].IsHiding || !view.IsActive)
            return;
        Scene.Sfx.PlayButtonSound();
        HidePanel(view);
    }

    public void ShowShopPanel(ShopUIController.ShopTabs shopTabs)
    {
        if (!slides[Scene.Panels.CanvasShop].IsSliding)
        {
            ShowPanel(Scene.Panels.CanvasShop);
            Scene.Shop.OpenShop(shopTabs);
        }
        AttributionManager.instance?.SendEvent(AttributionManager.SHOP_BUTTON);
    }

    public void HideShopPanel(bool isClicked)
    {
        if (slides[Scene.Panels.CanvasShop].IsSliding)
            return;
        if (isClicked)
            Scene.Sfx.PlayButtonSound();
        HidePanel(Scene.Panels.CanvasShop);
    }

    public void GoToTermsOfServices() => Scene.Links.Open(Link.Terms);

    public void GoToPrivacyPolicy() => Scene.Links.Open(Link.Privacy);

    public void ShowHintSpecialOfferSmall() => smallOffer.Show();

    public void HideHintSpecialOfferSmall() => smallOffer.Hide();

    public void GoToMinimizedHintSpecialOfferSmall() => smallOffer.StepAside(isAside: true);

    public void BackFromMinimizedHintSpecialOfferSmall() => smallOffer.StepAside(isAside: false);
}

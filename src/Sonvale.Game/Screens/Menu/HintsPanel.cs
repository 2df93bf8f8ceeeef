/*
 * Lays out the hint emblem above a tab with the header, the offer and the watch button, and adds a
 * close button. It decides nothing itself: each press goes on to the scene's shop controller.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

/// <summary>The panel that counts the hints and offers another.</summary>
public sealed partial class HintsPanel : PanelCanvas
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        ShopUIController Shop { get; }
    }

    private const float OfferWidth = 600;

    public HintsPanel(IUses scene)
        : base("Hints")
    {
        // The handlers read scene.Shop only when pressed, so the panel can be built before the
        // scene has its shop controller.
        HintButton = new Emblem(Icons.Hint, sparkles: true) { Clicked = () => scene.Shop.On_TabHints_Clicked() };
        Watch = OfferPanel.WatchButton(() => scene.Shop.On_BtnWatchVideo_Clicked());
        txtHintHeaderShop.AnchoredPosition = new(0, 175);
        // Sets the width alone and keeps the label's own height.
        oneHintText.Size = oneHintText.Size with { X = OfferWidth };
        oneHintText.AnchoredPosition = new(0, 16);
        Watch.AnchoredPosition = new(0, -168);
        Canvas_Hints = new Widget("Hints tab")
        {
            Size = new(ContentWidth, 460),
            Children = { txtHintHeaderShop, oneHintText, Watch },
        };
        Stack(HintButton, Canvas_Hints);
        Close = AddCloseButton(() => scene.Shop.HideShopPanel(isClicked: true));
    }

    public Emblem HintButton { get; }
    public Widget Canvas_Hints { get; }
    public Button Watch { get; }
    public Button Close { get; }
}

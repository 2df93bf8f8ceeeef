/*
 * Builds a SlidePanel for each canvas and registers it in one list, which IsAnyOpen searches.
 * Three of the panels have an action that runs when their hide has finished. Two of those actions
 * depend on descShown and hintSpecialShouldShowSmallPanel, which are set from outside and read
 * only at that moment.
 */
using Sonvale.Audio;
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>The eight panels' slides, and what follows each.</summary>
public sealed class SlidePanels
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        InstrumentController Instruments { get; }
        Panels Panels { get; }
        ShopUIController Shop { get; }
    }

    /// <summary>
    /// The value of descShown after which the instruments' guide panel opens.
    /// </summary>
    public const int PanFluteDescription = 2;

    // Every panel, in the order in which they are made.
    private readonly List<SlidePanel> all = [];

    public SlidePanels(IUses scene, TweenDispatcher tweens)
    {
        // Read once, so the scene's panels must exist before this is constructed.
        var panels = scene.Panels;
        Exit = Slide(new(panels.canvasExit, tweens, "AC964:", "AC983:"));
        MessageBox = Slide(new(panels.canvasMessageBox, tweens, "AC1004:", "AC1023:"));
        Rate = Slide(new(panels.canvasRate, tweens, "AC1045:", "AC1064:"));
        UnlockDesc = Slide(
            new(panels.canvasUnlockDesc, tweens, "AC1167:", "AC1186:")
            {
                Hidden = () =>
                {
                    // Looked up when the slide out ends, not when the panel is shown, so descShown
                    // must keep its value until then.
                    if (descShown == PanFluteDescription)
                        scene.Instruments.GuidePanel.IsActive = true;
                },
            }
        );
        HintOffer = Slide(
            new(panels.canvasHintSpecialOfferLarge, tweens, "AC2167:", "AC3186:")
            {
                Hidden = () =>
                {
                    // With the flag set, the large offer hands over to the small one once it is
                    // out of sight.
                    if (hintSpecialShouldShowSmallPanel)
                        scene.Animation.ShowHintSpecialOfferSmall();
                },
            }
        );
        PowerUpOffer = Slide(new(panels.canvasPowerUpSpecialOffer, tweens, "AC2162317:", "AC3181236:"));
        CrossPromo = Slide(new(panels.canvasCrossPromo, tweens, "AC1207:", "AC1226:"));
        // The only panel here that names its own tween order, and its action tells the shop about
        // the closing after the slide.
        Shop = Slide(
            new(panels.CanvasShop, tweens, "AC1676:", "AC130:", TweenOrder.Shop)
            {
                Hidden = () => scene.Shop.On_BtnCloseShop_Clicked(),
            }
        );
    }

    public SlidePanel Exit { get; }
    public SlidePanel MessageBox { get; }
    public SlidePanel Rate { get; }
    public SlidePanel UnlockDesc { get; }
    public SlidePanel HintOffer { get; }
    public SlidePanel PowerUpOffer { get; }
    public SlidePanel CrossPromo { get; }
    public SlidePanel Shop { get; }

    public int descShown { get; set; }
    public bool hintSpecialShouldShowSmallPanel { get; set; }

    /// <summary>A panel other than the message box, which has a flag of its own, is open: the board takes no taps.</summary>
    public bool IsAnyOpen
    {
        get
        {
            // A panel that is sliding out still counts, because its canvas is active until the
            // end.
            foreach (var panel in all)
                if (panel != MessageBox && panel.IsOpen)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Panels must be made through this method: one left out of the list would slide as usual, but
    /// IsAnyOpen would miss it.
    /// </summary>
    private SlidePanel Slide(SlidePanel panel)
    {
        all.Add(panel);
        return panel;
    }
}

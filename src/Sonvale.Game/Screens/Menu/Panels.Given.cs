/*
 * Declares the panel views, and the few parts of them that are reached from outside after they are
 * built. The canvases get their values in the constructor. The two texts and the image have
 * initializers, which run before the constructor body, so they are ready when it stacks them.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;
using static Sonvale.Screens.Menu.PanelCanvas;

namespace Sonvale.Screens.Menu;

public sealed partial class Panels
{
    public PanelCanvas canvasExit { get; }

    public PanelCanvas canvasMessageBox { get; }
    /// <summary>
    /// Stack reads a row's height once, as the row is added, so 240 fixes the room in the card
    /// however long the message is.
    /// </summary>
    public Label txtMessageBox { get; } = AsText(new Label { Components = { new ChangeRtlFont() } }, height: 240);

    public PanelCanvas canvasRate { get; }

    public PanelCanvas canvasUnlockDesc { get; }
    public LocalizedLabel unlockDescText { get; } = AsText(new LocalizedLabel("FAST_MODE_CONDITION"), height: 220);

    public OfferPanel canvasHintSpecialOfferLarge { get; }
    public SmallOfferCanvas canvasHintSpecialOfferSmall { get; }
    public OfferPanel canvasPowerUpSpecialOffer { get; }

    public PanelCanvas canvasCrossPromo { get; }

    /// <summary>Whoever shows the promotion gives it the promoted game's picture and link. Any press sends the panel away.</summary>
    public Image crossPromoImage { get; } = new() { Size = new(ContentWidth), Picture = new("Pictures/icon") };
}

/*
 * Builds an offer card: the base constructor stacks emblem, title and text, and the constructor
 * body then adds the watch button as a fourth row and the close button in the corner.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

/// <summary>A panel that offers something for watching the interlude.</summary>
public sealed class OfferPanel : PanelCanvas
{
    public OfferPanel(Picture icon, string titleKey, string textKey, Action watch, Action close)
        : base(
            titleKey,
            new Emblem(icon, sparkles: true),
            AsTitle(new LocalizedLabel(titleKey)),
            AsText(new LocalizedLabel(textKey), height: 200)
        )
    {
        // Stack lengthens the card for this row; the close button goes straight into the card and
        // leaves its height alone.
        Stack(Watch = WatchButton(watch));
        Close = AddCloseButton(close);
    }

    public Button Watch { get; }
    public Button Close { get; }

    internal static PillButton WatchButton(Action clicked) =>
        new(new LocalizedLabel("OFFER_WATCH"), clicked, width: 480, isPrimary: true, Icons.Video);
}

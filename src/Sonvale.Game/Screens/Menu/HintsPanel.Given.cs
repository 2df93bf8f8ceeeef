/*
 * Makes the two labels of the hints tab; only the offer has a text key here, the header just the
 * font change.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;

namespace Sonvale.Screens.Menu;

public sealed partial class HintsPanel
{
    public Label txtHintHeaderShop { get; } = AsTitle(new Label { Components = { new ChangeRtlFont() } });
    public Label oneHintText { get; } = AsText(new LocalizedLabel("HINT_SHOP_WATCH"));
}

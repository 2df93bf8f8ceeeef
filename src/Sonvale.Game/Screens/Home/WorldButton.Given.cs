/*
 * Builds the name, the lock and the continue text of a world button before the constructor body
 * runs, so that the constructor can add them to Children.
 */
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Home;

public sealed partial class WorldButton
{
    public Label worldNameText { get; } =
        new()
        {
            Size = new(470, 100),
            AnchoredPosition = new(0, 148),
            FontSize = Theme.TitleSize,
            Font = Font.Regular,
            Wrap = false,
        };
    public Image worldBtnImgLock { get; } =
        new()
        {
            Picture = Icons.Named("world-lock"),
            Size = new(190),
            AnchoredPosition = new(0, 70),
        };
    public Label worldContinueText { get; } =
        new LocalizedLabel("HOME_CONTINUE")
        {
            Size = new(420, 80),
            AnchoredPosition = new(0, -145),
            FontSize = 44,
            Wrap = false,
        };
    /// <summary>
    /// Set in the constructor because it needs the click action passed there, which a property
    /// initializer cannot reach.
    /// </summary>
    public Button worldPreview { get; }
}

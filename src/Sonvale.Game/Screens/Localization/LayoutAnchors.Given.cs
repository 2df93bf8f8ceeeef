using Sonvale.Engine.UI;

namespace Sonvale.Screens.Localization;

public sealed partial class LayoutAnchors
{
    /// <summary>A row of two children, the picture and then the label, which its shift brings to the middle.</summary>
    public Widget? headphonePanel { get; init; }

    public Widget? oneHintText { get; init; }
}

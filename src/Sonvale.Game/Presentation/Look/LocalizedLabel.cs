using Sonvale.Engine.UI;
using Sonvale.Screens.Localization;

namespace Sonvale.Presentation.Look;

/// <summary>A label that shows the text of a key.</summary>
public class LocalizedLabel : Label
{
    public LocalizedLabel(string key)
        : base(key) => Localized = AddComponent(new LocalizedText(key));

    public LocalizedText Localized { get; }
}

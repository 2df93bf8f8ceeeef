/*
 * Makes the label that the constructor puts on the card and Append lengthens.
 */
using Sonvale.Engine.UI;

namespace Sonvale.Screens.Errors;

public sealed partial class ErrorPanel
{
    public Label txtErrorMessage { get; } =
        new()
        {
            Size = new(760, 500),
            AnchoredPosition = new(0, 100),
            FontSize = 40,
        };
}

/*
 * Builds the rank's number label before the constructor body runs, which puts it under its
 * caption.
 */
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;

namespace Sonvale.FastMode;

public sealed partial class FastMenu
{
    public Label txtDailyRank { get; } =
        new()
        {
            Size = new(340, 80),
            AnchoredPosition = new(0, -26),
            FontSize = 60,
            Font = Font.Medium,
        };
}

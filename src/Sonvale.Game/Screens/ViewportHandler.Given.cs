/*
 * Sets whether UnitsSize means visible height (Portrait) or width (Landscape).
 */
namespace Sonvale.Screens;

public sealed partial class ViewportHandler
{
    public Constraint constraint { get; set; } = Constraint.Portrait;
}

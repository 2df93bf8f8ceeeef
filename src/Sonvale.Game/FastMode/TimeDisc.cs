/*
 * Layers a glow, a liquid that fills from the bottom and a ring, and Show sets the fill, colour
 * and glow afresh at each call.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.FastMode;

/// <summary>A round glass that empties with the round's time.</summary>
public sealed class TimeDisc : Widget
{
    private const float Diameter = 124;

    private static readonly Color Alarm = Color.Hex(0xff6b6b);

    private readonly RoundedBox liquid = new() { Size = new(Diameter), FillFrom = FillFrom.Bottom };
    private readonly Image glow = new() { Picture = Shapes.Glow, Size = new(3 * Diameter) };

    public TimeDisc()
        : base("Time") =>
        Children.Add([glow, liquid, new Ring { Size = new(Diameter + 16), Thickness = Theme.LineWidth }]);

    public void Show(float shareLeft, bool isRunningOut = false, bool isFilling = false)
    {
        liquid.FillAmount = shareLeft;
        // Filling wins over the alarm: while added time flows in, the disc keeps the accent colour
        // even if little time is left. The glow lights up in both cases.
        glow.Color = liquid.Color = isRunningOut && !isFilling ? Alarm : Theme.Accent;
        glow.Alpha = isRunningOut || isFilling ? 0.7f : 0;
    }
}

/*
 * Builds the button from a disc, a glow, two rings and the bolt, and passes clicks to the action
 * it is given. The bolt's animation is off from the start, so ShowOpen has to be called before it
 * runs.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.FastMode;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Home;

/// <summary>The round button with the lightning bolt.</summary>
public sealed partial class FastModeEntry : Button
{
    private const float Diameter = 164;

    private readonly FastFocus fastFocusAnim = new() { Enabled = false };
    private readonly Image glow = new()
    {
        Picture = Shapes.Glow,
        Size = new(2 * Diameter),
        Color = Theme.Accent.WithAlpha(0.3f),
    };
    private readonly Ring track = new() { Size = new(Diameter) };

    public FastModeEntry(Action clicked)
        : base("Fast mode")
    {
        // The button is 194 wide, 15 more than the 164 disc on each side.
        Size = new(Diameter + 30);
        Clicked = clicked;

        // Following the drag is what keeps a drag that began here from counting as a click.
        DragBegan = () => { };
        buttonMain.AddComponent(fastFocusAnim);
        Children.Add([
            new RoundedBox { Size = new(Diameter), Color = Theme.Night.WithAlpha(0.2f) },
            glow,
            track,
            buttonProgress,
            buttonMain,
        ]);
    }

    public void ShowOpen(bool isOpen)
    {
        // One value drives both, so glow and animation go on and off together.
        glow.IsActive = fastFocusAnim.Enabled = isOpen;
        track.Color = isOpen ? Theme.Accent : Color.White.WithAlpha(0.3f);
    }
}

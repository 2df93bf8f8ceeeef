/*
 * Makes the bolt that carries the focus animation, and the progress ring, as wide as the track.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Home;

public sealed partial class FastModeEntry
{
    public Image buttonMain { get; } = new() { Picture = Icons.Named("bolt-filled"), Size = new(116) };
    public Ring buttonProgress { get; } = new() { Size = new(Diameter), Thickness = 7 };
}

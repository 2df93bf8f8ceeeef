using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Home.Highlights;

namespace Sonvale.Screens.Home;

public sealed partial class HomeScreen
{
    /// <summary>Everything about the worlds; it shrinks away while the menu is open.</summary>
    public Widget pnlWorld { get; }

    public Widget worldsUIPanel { get; } = new("Worlds");

    public Widget swipeGuide { get; } =
        new("Swipe guide")
        {
            IsActive = false,
            AnchoredPosition = new(0, -420),
            Children =
            {
                // The guide lies near the horizon, the brightest part of most worlds.
                new RoundedBox { Size = new(400, 150), Color = Theme.Night.WithAlpha(0.4f) },
                new Image
                {
                    Picture = Icons.Named("swipe"),
                    Size = new(288, 48),
                    AnchoredPosition = new(-20, 34),
                    Alpha = 0.6f,
                },
                new Image
                {
                    Picture = Icons.Named("finger"),
                    Size = new(112),
                    AnchoredPosition = new(105, -10),
                    Components = { new SwipeHighlight() },
                },
            },
        };
}

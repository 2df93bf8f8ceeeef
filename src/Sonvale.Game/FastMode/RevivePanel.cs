/*
 * Lays out the revive card: a title, a text, a round button that runs yes and a pill button that
 * runs no. The card only hands both actions to its buttons; it neither hides itself nor counts
 * time. Whoever runs the offer has to update the TimeLeft ring.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.FastMode;

/// <summary>The offer of more time for a video, with the ring that shows how long it stands.</summary>
public sealed class RevivePanel : Card
{
    /// <summary>
    /// Shared by the button, the faint track and TimeLeft, so that they cover each other exactly.
    /// The accent box is 56 smaller, 244 across, which leaves 28 on each side for the rings.
    /// </summary>
    private const float RingSize = 300;

    public RevivePanel(Action yes, Action no)
        : base(height: 980)
    {
        YesButton = new Button("Revive")
        {
            Size = new(RingSize),
            AnchoredPosition = new(0, -40),
            Clicked = yes,
            Children =
            {
                new Ring
                {
                    Size = new(RingSize),
                    Thickness = 12,
                    Color = Theme.Hairline,
                },
                TimeLeft,
                new RoundedBox { Size = new(RingSize - 56), Color = Theme.Accent },
                new Image
                {
                    Picture = Icons.Video,
                    Size = new(160),
                    Color = Theme.Night,
                },
            },
        };
        NoButton = new PillButton(new LocalizedLabel("FAST_REVIVE_NO"), no, width: 520)
        {
            AnchoredPosition = new(0, -340),
        };
        Children.Add([
            new LocalizedLabel("FAST_REVIVE_TITLE")
            {
                Size = new(760, 110),
                AnchoredPosition = new(0, 375),
                FontSize = Theme.TitleSize,
                Wrap = false,
            },
            new LocalizedLabel("FAST_REVIVE_TEXT")
            {
                Size = new(740, 160),
                AnchoredPosition = new(0, 235),
                Color = Theme.SoftText,
            },
            YesButton,
            NoButton,
        ]);
    }

    /// <summary>
    /// Property initializers run before the constructor's body, so this ring already exists when
    /// the constructor puts it inside YesButton.
    /// </summary>
    public Ring TimeLeft { get; } =
        new()
        {
            Size = new(RingSize),
            Thickness = 12,
            Color = Color.White,
        };
    public Button YesButton { get; }
    public Button NoButton { get; }
}

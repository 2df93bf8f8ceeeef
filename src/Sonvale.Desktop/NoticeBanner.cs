/*
 * Shows queued notices one at a time. Each step runs the countdown down, and once it is spent the
 * next notice is taken, written to standard error and put on the card. That countdown alone
 * decides whether the card is active and how opaque it is, so a tap needs only to shorten it.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;

namespace Sonvale.Desktop;

/// <summary>Tells each problem with the player's files once, on standard error and on a card that a tap or time takes away.</summary>
internal sealed class NoticeBanner : Canvas
{
    private const float SecondsShown = 12;
    private const float SecondsToFade = 0.3f;

    private readonly Notices notices;
    private readonly Label label = new()
    {
        Size = new(880, 250),
        FontSize = 40,
        MinFontSize = 28,
        Font = Font.Medium,
    };
    private readonly RoundedBox card;
    private float secondsLeft;

    public NoticeBanner(Notices notices)
        : base("Notices")
    {
        this.notices = notices;
        Order = int.MaxValue;
        // A tap leaves at most the 0.3 s of the fade, and a second tap during the fade cannot
        // lengthen it.
        card = new RoundedBox
        {
            Anchors = Anchors.Top,
            AnchoredPosition = new(0, -210),
            Size = new(980, 320),
            CornerRadius = 44,
            Color = Color.Hex(0x1C1830, 0.96f),
            OutlineColor = Color.Hex(0xFFD98A),
            OutlineWidth = 3,
            IsActive = false,
            Clicked = () => secondsLeft = Math.Min(secondsLeft, SecondsToFade),
            Children = { label },
        };
        Add(card);
        Components.Add(new EveryStep(Step));
    }

    private void Step(FrameTime time)
    {
        secondsLeft -= time.Delta;
        // The time is tested first, so no notice leaves the queue while another is still showing.
        if (secondsLeft <= 0 && notices.TakeNext() is { } notice)
        {
            Console.Error.WriteLine(notice);
            label.Text = notice;
            secondsLeft = SecondsShown;
        }
        card.IsActive = secondsLeft > 0;
        // With 0.15 s left the card is half opaque; the clamp holds it at 1 before the fade.
        card.Alpha = Math.Clamp(secondsLeft / SecondsToFade, 0, 1);
    }
}

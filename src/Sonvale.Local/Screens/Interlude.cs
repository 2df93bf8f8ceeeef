/*
 * Plays a short timed scene and calls back once when it has been watched through. The constructor
 * lays out a ring, a glow, the finished left half of a figure and the hidden right half. Each step
 * then adds to the elapsed time, and Show derives the ring, the blocks and the countdown from that
 * time alone. Closing early or pausing stops the clock, so the callback comes only after the full
 * time, shortly before the screen closes itself.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;

namespace Sonvale.Local.Screens;

/// <summary>Five calm seconds in which a mirror completes a heart. Whoever stays to the end is rewarded.</summary>
public sealed class Interlude : OverlayScreen
{
    public const int Seconds = 5;

    /// <summary>
    /// Seconds the finished picture stays after the reward, before the screen closes.
    /// </summary>
    private const float Afterglow = 0.45f;
    private const float CellPitch = 84;
    private const float RingSize = 780;

    private static readonly Color Mint = Color.Hex(0x7ff0c8);

    /// <summary>Half of the heart in the order of its drawing: the column counted from the mirror, and the row.</summary>
    private static readonly (int Column, int Row)[] Figure =
    [
        (0, -2),
        (0, -1),
        (1, -1),
        (0, 0),
        (1, 0),
        (2, 0),
        (2, 1),
        (1, 1),
        (0, 1),
        (1, 2),
    ];

    private readonly Action watched;
    private readonly Ring ring = new()
    {
        Size = new(RingSize),
        Thickness = 9,
        FillAmount = 0,
        Color = Theme.Accent,
    };
    private readonly Image glow = new()
    {
        Picture = Shapes.Glow,
        Size = new(1300),
        Color = Mint,
    };
    private readonly Label count = new()
    {
        AnchoredPosition = new(0, -430),
        Size = new(300, 150),
        FontSize = 110,
        Font = Font.Light,
    };
    /// <summary>
    /// In the order of Figure, which is the order in which Show lets them appear.
    /// </summary>
    private readonly List<Widget> reflections = [];
    private float elapsed;
    /// <summary>
    /// The number now in the label; 0 at first, so the first Show sets the text.
    /// </summary>
    private int secondsShown;

    internal Interlude(Action watched)
        : base("Interlude", CanvasOrder.Interlude)
    {
        this.watched = watched;
        var picture = Add(
            new Widget
            {
                AnchoredPosition = new(0, 110),
                Children =
                {
                    glow,
                    new Ring
                    {
                        Size = new(RingSize),
                        Thickness = 9,
                        Color = Theme.Hairline,
                    },
                    ring,
                },
            }
        );
        foreach (var (column, row) in Figure)
        {
            // Half a cell plus 6 keeps the halves off the mirror: column 0 lies at 48, so its
            // 72-wide block begins at 12, while the mirror ends at 3.
            var place = new Vector2((column + 0.5f) * CellPitch + 6, row * CellPitch - 14);
            picture.Add(Block(place with { X = -place.X }, Mint));
            // A faint block marks the place that the reflection will fill.
            picture.Add(Block(place, Color.White.WithAlpha(0.1f)));
            reflections.Add(picture.Add(Block(place, Mint)));
            reflections[^1]
                .Add(
                    new RoundedBox
                    {
                        Size = new(38),
                        CornerRadius = 8,
                        Color = Color.White.WithAlpha(0.55f),
                    }
                );
        }
        picture.Add(new RoundedBox("Mirror") { AnchoredPosition = new(0, -14), Size = new(6, 5.4f * CellPitch) });

        Add(
            new LocalizedLabel("INTERLUDE_TITLE")
            {
                AnchoredPosition = new(0, 640),
                Size = new(ContentWidth, 130),
                FontSize = Theme.TitleSize,
                Font = Font.Light,
            }
        );
        Add(count);
        Add(
            new LocalizedLabel("INTERLUDE_LINE")
            {
                AnchoredPosition = new(0, -590),
                Size = new(ContentWidth, 130),
                FontSize = 44,
                Color = Theme.SoftText,
            }
        );
        // Sets the state at time zero, so that the blocks are not seen complete before the first
        // step.
        Show();
    }

    internal override void Step(float seconds)
    {
        base.Step(seconds);
        // Only watched time counts: while the window has lost the focus the interlude waits.
        if (IsClosing || Runtime?.IsPaused == true)
            return;
        // Taken before the time is added, so that only the step that crosses the limit gives the
        // reward; later steps in the afterglow do not repeat it.
        bool wasOver = elapsed >= Seconds;
        elapsed += seconds;
        if (!wasOver && elapsed >= Seconds)
            watched();
        // A single long step can pass both limits; the reward is then still given before closing.
        if (elapsed >= Seconds + Afterglow)
            Close();
        Show();
    }

    private static RoundedBox Block(Vector2 place, Color color) =>
        new()
        {
            AnchoredPosition = place,
            Size = new(72),
            CornerRadius = 14,
            Color = color,
        };

    private void Show()
    {
        // Held at 1 during the afterglow, while the glow goes on pulsing with the elapsed time.
        float done = MathF.Min(elapsed / Seconds, 1);
        ring.FillAmount = done;
        glow.Alpha = 0.1f + 0.16f * done + 0.03f * MathF.Sin(elapsed * 2.5f);
        for (int i = 0; i < reflections.Count; i++)
        {
            // The ten blocks arrive one after another, each in a tenth of the time, fast at first
            // and then easing. At 1.25 seconds done is 0.25, so blocks 0 and 1 are complete, block
            // 2 is halfway and has 1 - 0.5³ = 0.875, and the rest are at 0.
            float arrived = 1 - MathF.Pow(1 - Math.Clamp(done * reflections.Count - i, 0, 1), 3);
            reflections[i].Alpha = arrived;
            reflections[i].UniformScale = 0.5f + 0.5f * arrived;
        }

        // Rounded up, so 1.2 seconds in, with 3.8 left, it shows 4.
        int left = (int)MathF.Ceiling(Seconds * (1 - done));
        // Full until the last fifth of a second, then fading: at 4.9 seconds it is 0.5.
        count.Alpha = Math.Clamp((Seconds - elapsed) * 5, 0, 1);
        // The text is set only when the number changes. Zero is skipped, so the 1 fades out
        // instead of turning into 0.
        if (left > 0 && left != secondsShown)
            count.Text = LocalizationManager.NumberOf(secondsShown = left);
    }
}

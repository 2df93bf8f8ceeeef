using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

/// <summary>A card over a dimmed screen. Its content is stacked from the top, and the card grows to hold it.</summary>
public class PanelCanvas : Canvas
{
    public const float ContentWidth = 740;

    private const float Margin = 72;
    private const float Gap = 28;

    private readonly Widget leavingCover = new()
    {
        Anchors = Anchors.Stretch,
        TakesPointer = true,
        IsActive = false,
    };

    public PanelCanvas(string name, params Widget[] rows)
        : base(name)
    {
        Order = CanvasOrder.Panel;
        IsActive = false;
        Children.Add([Shade, Body, leavingCover]);
        Stack(rows);
    }

    public Dim Shade { get; } = new();
    public Card Body { get; } = new(height: 2 * Margin - Gap);

    /// <summary>A panel on its way out has been answered, and takes no second answer.</summary>
    public bool IsLeaving
    {
        set => leavingCover.IsActive = value;
    }

    public static T AsTitle<T>(T label)
        where T : Label
    {
        (label.Size, label.FontSize, label.Font) = (new(ContentWidth, 110), Theme.TitleSize, Font.Medium);
        return label;
    }

    public static T AsText<T>(T label, float height = 170)
        where T : Label
    {
        (label.Size, label.FontSize, label.Color) = (new(ContentWidth, height), Theme.BodySize, Theme.SoftText);
        return label;
    }

    public void Stack(params Widget[] rows)
    {
        foreach (var row in rows)
        {
            row.Anchors = Anchors.Top;
            row.AnchoredPosition = new(0, Margin - Gap - Body.Size.Y - row.Size.Y / 2);
            Body.Size += new Vector2(0, row.Size.Y + Gap);
            Body.Add(row);
        }
    }

    /// <summary>Puts a cross in the card's corner.</summary>
    public Button AddCloseButton(Action clicked) =>
        Body.Add(
            new RoundButton(Icons.Close, clicked, diameter: 96)
            {
                Anchors = Anchors.TopRight,
                AnchoredPosition = new(-84),
                Circle = { OutlineColor = Theme.Hairline },
            }
        );
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;

namespace Sonvale.Engine.UI;

/// <summary>A text that wraps and shrinks to stay in its rectangle. It is laid out only when it is drawn or measured.</summary>
public class Label(string name = "") : Widget(name)
{
    private const float SmallestShare = 0.5f;

    private TextRequest laidOut;
    private TextLayout? layout;

    public virtual string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Regular;
    public float FontSize { get; set; } = 48;

    /// <summary>How far the text may shrink; without one, to half its size.</summary>
    public float? MinFontSize { get; set; }

    public float LineSpacing { get; set; } = 1;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;

    /// <summary>The current layout. Its points count from the rectangle's top left, y down.</summary>
    public TextLayout Layout
    {
        get
        {
            var request = Request(Text);
            if (layout is not null && request == laidOut)
                return layout;
            layout?.Dispose();
            laidOut = request;
            return layout = TextLayout.Create(request);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0 || Color.A <= 0)
            return;
        FlipToText(painter);
        Layout.Draw(painter.Canvas, painter.Fill(Color));
    }

    /// <summary>What lays the text out as this label shows it.</summary>
    protected TextRequest Request(string text) =>
        new(
            text,
            Font,
            FontSize,
            MinFontSize ?? FontSize * SmallestShare,
            LineSpacing,
            Alignment,
            Wrap,
            Rect.Size,
            Runtime?.TextLanguage ?? "en"
        );

    /// <summary>Moves the canvas to the rectangle's top left, y down, where a layout's points count from.</summary>
    protected void FlipToText(Painter painter)
    {
        var rect = Rect;
        painter.Canvas.Translate(rect.Min.X, rect.Max.Y);
        painter.Canvas.Scale(1, -1);
    }

    protected override void Release()
    {
        layout?.Dispose();
        layout = null;
    }
}

using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;

namespace Sonvale.Engine.UI;

/// <summary>A text that wraps and shrinks to stay in its rectangle. It is laid out only when it is drawn or measured.</summary>
public class Label(string name = "") : Widget(name)
{
    private const float SmallestShare = 0.5f;

    private TextRequest laidOut;
    private TextLayout? layout;

    // Those laid out ahead, which the label keeps for as long as it lives.
    private Dictionary<TextRequest, TextLayout>? ahead;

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
            if (!IsAhead(laidOut))
                layout?.Dispose();
            laidOut = request;
            return layout = ahead?.GetValueOrDefault(request) ?? TextLayout.Create(request);
        }
    }

    /// <summary>
    /// Lays out texts that it will show, as it would show them now, so that showing one of them later makes nothing
    /// new: for a label whose text changes during play, to one of a few known texts.
    /// </summary>
    public void LayOutAhead(IEnumerable<string> texts)
    {
        ahead ??= [];
        foreach (string text in texts)
        {
            var request = Request(text);
            if (!ahead.ContainsKey(request))
                ahead[request] = layout is not null && request == laidOut ? layout : TextLayout.Create(request);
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
        if (!IsAhead(laidOut))
            layout?.Dispose();
        layout = null;
        if (ahead is not null)
            foreach (var (_, kept) in ahead)
                kept.Dispose();
        ahead = null;
    }

    private bool IsAhead(in TextRequest request) => ahead?.ContainsKey(request) == true;
}

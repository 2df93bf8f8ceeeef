using System.Globalization;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;

namespace Sonvale.Engine.UI;

/// <summary>
/// A label for a count that changes every frame, such as a score counting up. Its digits are shaped once, so a new
/// number costs neither a text nor a layout, and looks as the same number written as text would.
/// </summary>
public sealed class CountLabel(string name = "") : Label(name)
{
    private long? count;
    private char zero = '0';
    private string? written;
    private ShapedDigits? digits;
    private (TextRequest Request, char Zero) shapedFor;

    /// <summary>The count as text while one is shown; setting a text shows that instead.</summary>
    public override string Text
    {
        get => count is { } value ? written ??= Write(value, zero) : base.Text;
        set
        {
            count = null;
            base.Text = value;
        }
    }

    /// <summary>Shows a count that is not negative, in the ten digits that follow <paramref name="digitZero"/>.</summary>
    public void ShowCount(long value, char digitZero = '0')
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        if (count == value && zero == digitZero)
            return;
        (count, zero, written) = (value, digitZero, null);
    }

    protected internal override void Draw(Painter painter)
    {
        if (count is not { } value || Color.A <= 0)
        {
            base.Draw(painter);
            return;
        }
        // The box and the alignment place the digits but do not change their shapes.
        var request = Request("");
        var shaping = (request with { Box = default, Alignment = default }, zero);
        if (shapedFor != shaping)
        {
            digits?.Dispose();
            digits = ShapedDigits.Create(request, zero);
            shapedFor = shaping;
        }
        int saved = painter.Canvas.Save();
        FlipToText(painter);
        bool drawn = digits?.TryDraw(painter.Canvas, painter.Fill(Color), value, request) == true;
        painter.Canvas.RestoreToCount(saved);
        if (!drawn)
            base.Draw(painter);
    }

    protected override void Release()
    {
        base.Release();
        digits?.Dispose();
        (digits, shapedFor) = (null, default);
    }

    private static string Write(long value, char zero)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        return zero == '0' ? text : string.Concat(text.Select(digit => (char)(zero + (digit - '0'))));
    }
}

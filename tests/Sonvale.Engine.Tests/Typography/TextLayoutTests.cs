/*
 * Checks text layout by its measurements, line and character counts, cursor places and drawn
 * pixels. The tests vary one shared request, Plain, with a few changed values, create a layout
 * from it and dispose it at the end. Where no measurement would show the difference, as between
 * weights or regional glyph forms, Ink draws the text and adds up its coverage. The results depend
 * on the fonts that the engine finds.
 */
using SkiaSharp;
using Sonvale.Engine.Typography;

namespace Sonvale.Engine.Tests.Typography;

public class TextLayoutTests
{
    /// <summary>
    /// Left aligned and wrapped, at size 60 in a box of 400 by 200, which the tests below rely on
    /// in their numbers.
    /// </summary>
    private static readonly TextRequest Plain = new(
        "Mirror",
        Font.Regular,
        60,
        0,
        1,
        TextAnchor.UpperLeft,
        true,
        new Vector2(400, 200),
        "en"
    );

    /// <summary>
    /// With a minimum of 20 a long word shrinks onto one line. With 55 it cannot shrink enough, so
    /// it is broken in two and reported as not fitting. The Japanese text may break between
    /// characters, so its two lines count as a fit.
    /// </summary>
    [Theory]
    [InlineData("Datenschutzerklärung", 20, true, 1)]
    [InlineData("개인정보처리방침입니다", 20, true, 1)]
    [InlineData("Datenschutzerklärung", 55, false, 2)]
    [InlineData("鏡に映ったブロックをタップ", 20, true, 2)]
    public void A_text_shrinks_before_it_breaks_a_word(string text, float minSize, bool fits, int lines)
    {
        using var layout = TextLayout.Create(Plain with { Text = text, MinSize = minSize });
        Assert.Equal((fits, lines), (layout.Fits, layout.LineCount));
        // Nearly the full 400 must be used, so a text that shrinks further than needed fails as
        // well.
        Assert.InRange(layout.Size.X, 370, 401);
    }

    [Fact]
    public void A_centred_text_evens_out_its_lines_and_a_written_line_shrinks_a_little_to_stay_whole()
    {
        var request = Plain with { Text = "la la la la la la", Wrap = false, MinSize = 0 };
        using var whole = TextLayout.Create(request);
        // A tenth narrower than the text in one line, so it must either wrap or shrink.
        request = request with { Wrap = true, MinSize = 30, Box = new(whole.Size.X * 0.9f, 400) };

        using var centred = TextLayout.Create(request with { Alignment = TextAnchor.MiddleCenter });
        // Three and three words give a little under half the whole width; filling the first line
        // would leave five and one, at over 0.8.
        Assert.InRange(centred.Size.X / whole.Size.X, 0.4f, 0.5f);
        // The written line break makes the first line shrink to nine tenths, well above the
        // minimum, so there are two lines and not three.
        using var written = TextLayout.Create(request with { Text = request.Text + "\nla" });
        Assert.Equal((2, true), (written.LineCount, written.Fits));
    }

    [Fact]
    public void Size_tags_scale_their_part_and_are_not_characters()
    {
        using var plain = TextLayout.Create(Plain with { Text = "ab\nab" });
        using var tagged = TextLayout.Create(Plain with { Text = "<size=120>ab</size>\nab" });
        // Two letters, the line break and two letters: the tags count for nothing.
        Assert.Equal(5, tagged.CharacterCount);
        Assert.Equal(2 * plain.Size.X, tagged.Size.X, 1f);
        // Only the tagged line grows; the line after the closing tag is back at its plain height.
        Assert.Equal((2 * plain.LineHeight(0), plain.LineHeight(1)), (tagged.LineHeight(0), tagged.LineHeight(1)));
    }

    // Only a whole tag is read: anything else that starts like one stays text.
    [Theory]
    [InlineData("<size=1.5>ab</size>", 2)]
    [InlineData("</size>a<size=30><size=12>b</size>c</size>", 3)]
    [InlineData("<size=12.>a", 11)]
    [InlineData("<size=>a<size=.5>b", 18)]
    [InlineData("<<size=20>a<size=20", 10)]
    [InlineData("a < b", 5)]
    public void A_size_tag_is_left_out_of_the_characters(string text, int characters)
    {
        // The wide box keeps lines from wrapping. In "<<size=20>a<size=20" the first < stays, the
        // whole tag goes, and a and the eight characters of the unclosed tag stay, which makes 10.
        using var layout = TextLayout.Create(Plain with { Text = text, Box = new(4000, 200) });
        Assert.Equal(characters, layout.CharacterCount);
    }

    [Theory]
    [InlineData("Mirror", TextAnchor.UpperLeft, 0, 0, false)]
    [InlineData("Mirror", TextAnchor.LowerRight, 1, 1, false)]
    [InlineData("مرآة 12 مرة", TextAnchor.MiddleCenter, 0.5f, 0.5f, true)]
    public void Cursors_follow_the_anchor_and_the_direction(
        string text,
        TextAnchor anchor,
        float x,
        float y,
        bool rightToLeft
    )
    {
        using var layout = TextLayout.Create(Plain with { Text = text, Alignment = anchor });
        // The anchor's fractions share out the free space: 0 leaves the text at the upper left, 1
        // pushes it by all that is free.
        var left = (Plain.Box - layout.Size) * new Vector2(x, y);
        var right = left + new Vector2(layout.Size.X, 0);
        // A right-to-left text starts at its right edge and ends at its left, even with a number
        // inside that runs the other way.
        Assert.InRange(Vector2.Distance(rightToLeft ? right : left, layout.CursorPosition(0)), 0, 1);
        Assert.InRange(Vector2.Distance(rightToLeft ? left : right, layout.CursorPosition(text.Length)), 0, 1);
    }

    [Fact]
    public void Each_weight_is_heavier_than_the_last()
    {
        Font[] fonts = [Font.Light, Font.Regular, Font.Medium, Font.Bold];
        int[] ink = [.. fonts.Select(font => Ink(Plain with { Font = font }))];
        // Sorting and dropping duplicates leaves the list unchanged only if each sum is larger
        // than the one before.
        Assert.Equal(ink.Distinct().Order(), ink);
    }

    [Fact]
    public void Japanese_and_Chinese_get_their_own_forms() =>
        Assert.NotEqual(
            Ink(Plain with { Text = "直", Language = "ja" }),
            Ink(Plain with { Text = "直", Language = "zh" })
        );

    [Theory]
    [InlineData("Зеркало Gương ∞\nمی\u200Cشود दर्पण กระจก 鏡 거울", true)]
    [InlineData("", true)]
    [InlineData("a\U0010FFF0", false)]
    public void Missing_glyphs_are_noticed(string text, bool canShow)
    {
        using var layout = TextLayout.Create(Plain with { Text = text });
        // Two separate answers, the fonts' check beforehand and the finished layout, must agree on
        // each text.
        Assert.Equal((canShow, !canShow), (Fonts.CanShow(text, "en"), layout.HasMissingGlyphs));
    }

    /// <summary>
    /// Draws on a cleared, transparent bitmap, so the alpha sum counts only the text, with partly
    /// covered edge pixels in proportion.
    /// </summary>
    private static int Ink(TextRequest request)
    {
        using var layout = TextLayout.Create(request);
        using var bitmap = new SKBitmap((int)request.Box.X, (int)request.Box.Y);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear();
        layout.Draw(canvas, paint);
        return bitmap.Pixels.Sum(pixel => pixel.Alpha);
    }
}

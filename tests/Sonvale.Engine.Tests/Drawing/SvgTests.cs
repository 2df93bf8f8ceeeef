/*
 * Draws small SVG bodies through SvgDrawing and checks one pixel in each half, then checks that
 * markup which would come out wrong throws instead. Document wraps each body in the same 20 by 10
 * view box.
 */
using SkiaSharp;
using Sonvale.Engine.Drawing.Svg;

namespace Sonvale.Engine.Tests.Drawing;

public class SvgTests
{
    /// <summary>
    /// Two stops at one offset make a hard edge, red before it and blue after, with no blend in
    /// between.
    /// </summary>
    private const string Ramp = "<stop offset='.5' stop-color='#f00'/><stop offset='.5' stop-color='#00f'/>";

    /// <summary>
    /// Drawing doubles the size, so the pixels read are the points (5, 5) and (15, 5). In the first
    /// case the square becomes 10 wide and starts at x = 10, which leaves the left empty. The group
    /// opacity of .2 gives 33 (0.2 × 255 = 51) even where its two shapes overlap.
    /// </summary>
    [Theory]
    [InlineData(
        "<g fill='#f00' transform='translate(10 0) scale(2)'><rect width='5' height='5'/></g>",
        "00000000",
        "ffff0000"
    )]
    [InlineData(
        "<path d='M0 5h9' fill='none' stroke='#00f' stroke-width='4' transform='rotate(180 10 5)'/>",
        "00000000",
        "ff0000ff"
    )]
    [InlineData(
        "<defs><circle id='c' r='3'/></defs><use href='#c' fill='#0f0' transform='matrix(1 0 0 1 5 5)'/>",
        "ff00ff00",
        "00000000"
    )]
    [InlineData(
        "<g opacity='.2'><rect width='20' height='10'/><rect width='10' height='10'/></g>",
        "33000000",
        "33000000"
    )]
    [InlineData(
        "<clipPath id='c'><rect width='10' height='10'/></clipPath><rect width='20' height='10' clip-path='url(#c)'/>",
        "ff000000",
        "00000000"
    )]
    [InlineData(
        $"<linearGradient id='g'>{Ramp}</linearGradient><rect width='20' height='10' fill='url(#g)'/>",
        "ffff0000",
        "ff0000ff"
    )]
    [InlineData(
        $"<radialGradient id='g' gradientUnits='userSpaceOnUse' cx='15' cy='5' r='8'>{Ramp}</radialGradient><rect width='20' height='10' fill='url(#g)' fill-opacity='.2'/>",
        "330000ff",
        "33ff0000"
    )]
    public void Shapes_are_placed_and_painted_as_written(string body, string left, string right)
    {
        using var drawing = new SvgDrawing(Document(body));
        using var bitmap = new SKBitmap(40, 20);
        using var canvas = new SKCanvas(bitmap);
        // Clears to transparent, so that a place nothing paints reads 00000000.
        canvas.Clear();
        drawing.Draw(canvas, bitmap.Width, bitmap.Height);
        Assert.Equal((SKColor.Parse(left), SKColor.Parse(right)), (bitmap.GetPixel(10, 10), bitmap.GetPixel(30, 10)));
    }

    /// <summary>
    /// Each body has to fail in the constructor, before anything is drawn.
    /// </summary>
    [Theory]
    [InlineData("<text>Hello</text>")]
    [InlineData("<rect style='fill:#fff'/>")]
    [InlineData("<rect fill='red'/>")]
    [InlineData("<g><rect/>")]
    [InlineData("<rect width=3/>")]
    [InlineData("<rect fill='url(#missing)'/>")]
    [InlineData("<rect transform='skewX(3)'/>")]
    public void What_would_be_drawn_wrongly_is_refused(string body) =>
        Assert.Throws<InvalidDataException>(() => new SvgDrawing(Document(body)));

    private static string Document(string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 10'>{body}</svg>";
}

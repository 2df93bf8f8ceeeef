/*
 * Keeps four float channels that arithmetic and blending leave unclamped, so values may pass
 * outside 0 to 1 between steps; only ToSkia brings them into range, through Byte, as it rounds to
 * eight bits.
 */
using System.Globalization;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>A colour with straight alpha. Channels may leave 0 to 1 during an animation; they are clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            throw new FormatException($"\"{text}\" is no colour.");
        int value = int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        // Eight digits can fill the int's sign bit, yet the shift and masks still pick out each
        // channel: "#ff000080" gives red 1 and alpha 128/255.
        return digits.Length == 6 ? Hex(value) : Hex(value >>> 8, (value & 0xFF) / 255f);
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Faded(float factor) => this with { A = A * factor };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast cuts off the fraction, so the added half rounds to nearest: 0.5 gives 127.5, then
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

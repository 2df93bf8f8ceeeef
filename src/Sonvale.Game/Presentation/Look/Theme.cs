using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Look;

/// <summary>The colours and sizes that every screen shares.</summary>
public static class Theme
{
    public const float TitleSize = 68;
    public const float BodySize = 48;
    public const float CaptionSize = 36;

    /// <summary>The weight of every outline and line icon.</summary>
    public const float LineWidth = 4;

    public const float RoundButtonSize = 144;
    public const float CardWidth = 880;

    public static Color Night => Color.Hex(0x0b0d1e);
    public static Color Card => Color.Hex(0x191c38);
    public static Color Accent => Color.Hex(0xffd670);
    public static Color SoftText => Color.White.WithAlpha(0.8f);
    public static Color Hairline => Color.White.WithAlpha(0.16f);
}

/*
 * Reads an opening size from the settings and derives the matching screen, whose width stays
 * standard while its height grows for tall windows.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;

namespace Sonvale.Desktop;

/// <summary>The window's opening size, if the settings fix one, and the screen that goes with it.</summary>
internal readonly record struct WindowShape(Vector2? Size)
{
    private const float TallRatio = 1.8f;
    private const int LongestSide = 8192;

    /// <summary>
    /// A 400 by 800 window has ratio 2, so the screen becomes twice as high as the standard width;
    /// 400 by 700, at 1.75, keeps the standard screen.
    /// </summary>
    public Vector2 Screen =>
        Size is { } size && size.Y / size.X > TallRatio
            ? Runtime.StandardScreen with
            {
                Y = MathF.Round(Runtime.StandardScreen.X * size.Y / size.X),
            }
            : Runtime.StandardScreen;

    /// <summary>
    /// Both sides must lie from 1 to 8192, or neither counts and Size stays null.
    /// </summary>
    public static WindowShape From(Settings settings) =>
        settings.GetInt("Window.Width") is > 0 and <= LongestSide and int width
        && settings.GetInt("Window.Height") is > 0 and <= LongestSide and int height
            ? new(new Vector2(width, height))
            : default;
}

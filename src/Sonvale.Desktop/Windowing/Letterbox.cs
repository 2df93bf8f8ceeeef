namespace Sonvale.Desktop.Windowing;

/// <summary>Where the game's screen lies in a window of another shape: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(Vector2 Screen, Vector2 Origin, Vector2 Size)
{
    public Vector2 Scale => Size / Screen;

    public static Letterbox Fit(Vector2 screen, Vector2 windowPixels)
    {
        float scale = Math.Min(windowPixels.X / screen.X, windowPixels.Y / screen.Y);
        var size = Vector2.Max(Vector2.Round(screen * scale), Vector2.One);
        return new(screen, Vector2.Truncate((windowPixels - size) / 2), size);
    }

    /// <summary>From the window's pixels, y down, to interface units, y up.</summary>
    public Vector2 ToScreen(Vector2 pixel)
    {
        var point = (pixel - Origin) / Scale;
        return point with { Y = Screen.Y - point.Y };
    }

    public bool Contains(Vector2 screenPoint) => screenPoint == Vector2.Clamp(screenPoint, Vector2.Zero, Screen);
}

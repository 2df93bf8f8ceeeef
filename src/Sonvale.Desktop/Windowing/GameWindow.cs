using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Sonvale.Desktop.Windowing;

/// <summary>A resizable window that shows a portrait screen between bars. It knows nothing of what is drawn.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Sonvale";

    private const float ShareOfDesktopHeight = 0.9f;
    private const int SmallestWidth = 180;
    private const int SmallestHeight = 320;
    private static readonly SKColor BarColor = new(0x0B, 0x0A, 0x14);

    private readonly SDL_Window* window;
    private readonly GlSurface surface;
    private readonly Vector2 screen;

    /// <param name="screen">The size of the screen in interface units.</param>
    /// <param name="size">The opening size; without one the window fits the desktop.</param>
    /// <exception cref="CannotStartException">There is no display, or no OpenGL.</exception>
    public GameWindow(Vector2 screen, Vector2? size = null)
        : this(() => (screen, size)) { }

    /// <param name="shape">
    /// The screen and the opening size, asked for once the display is open, so that what decides them can be worked out
    /// meanwhile.
    /// </param>
    /// <exception cref="CannotStartException">There is no display, or no OpenGL.</exception>
    public GameWindow(Func<(Vector2 Screen, Vector2? Size)> shape)
    {
        NativeHeap.KeepSmall();
        using var starting = XErrors.IgnoredWhileStarting();
        StartVideo();
        (screen, var size) = shape();
        GlSurface.ChooseFormat();
        var opening = size ?? FitDesktop(screen);
        window = SDL_CreateWindow(
            Title,
            (int)opening.X,
            (int)opening.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (window is null)
            throw GlSurface.NoOpenGl();
        surface = new GlSurface(window);
        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
    }

    public bool IsVisible =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
        == 0;

    public Letterbox Letterbox => Letterbox.Fit(screen, Pixels);

    /// <summary>Whether key presses also arrive as text, through the system's input method.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    private Vector2 Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return Vector2.Max(new(width, height), Vector2.One);
        }
    }

    public void Show() => SDL_ShowWindow(window);

    public void SetIcon(SKBitmap icon)
    {
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>From the coordinates of a pointer event to interface units.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>
    /// Shows one frame, drawn in interface units with y down. The window paints the bars round the screen; what is
    /// drawn paints every pixel of the screen, and clears what it does not cover.
    /// </summary>
    public void Draw(Action<SKCanvas> draw)
    {
        var pixels = Pixels;
        var box = Letterbox.Fit(screen, pixels);
        var canvas = surface.Begin(pixels);
        ClearBars(canvas, box, pixels);
        int saved = canvas.Save();
        canvas.Translate(box.Origin.X, box.Origin.Y);
        canvas.ClipRect(SKRect.Create(box.Size.X, box.Size.Y));
        canvas.Scale(box.Scale.X, box.Scale.Y);
        draw(canvas);
        canvas.RestoreToCount(saved);
        surface.Present();
    }

    public SKSurface? NewOffscreen(SKImageInfo info) => surface.NewOffscreen(info);

    /// <summary>Clears what lies beside the screen and what lies above and below it, each on whole pixels.</summary>
    private static void ClearBars(SKCanvas canvas, Letterbox box, Vector2 window)
    {
        var end = box.Origin + box.Size;
        ReadOnlySpan<SKRect> bars =
        [
            new(0, 0, box.Origin.X, window.Y),
            new(end.X, 0, window.X, window.Y),
            new(box.Origin.X, 0, end.X, box.Origin.Y),
            new(box.Origin.X, end.Y, end.X, window.Y),
        ];
        foreach (var bar in bars)
        {
            if (bar.IsEmpty)
                continue;
            canvas.Save();
            canvas.ClipRect(bar);
            canvas.Clear(BarColor);
            canvas.Restore();
        }
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "sonvale");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // With XInput2, a window manager that grabs a click and replays it makes an instant one arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Looking for Wayland where it cannot be makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && IsUnset("WAYLAND_DISPLAY") && IsUnset("XDG_RUNTIME_DIR"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // With no display SDL falls back on drivers that show nothing, where the game would run unseen for ever.
        if (
            !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
        )
            throw new CannotStartException("Sonvale needs a display, and found none.");
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static Vector2 FitDesktop(Vector2 screen)
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return screen / 2;
        return Letterbox.Fit(screen, new Vector2(desktop.w, desktop.h * ShareOfDesktopHeight)).Size;
    }
}

using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Sonvale.Desktop.Windowing;

/// <summary>A window's OpenGL back buffer as a canvas.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private const int StencilBits = 8;
    private const long CacheBytes = 256L << 20;

    // Glyphs are kept on pages of 512 by 512 pixels, and the library adds pages as the text shown needs them, up to four:
    // a tour of every world takes one, a screen of Chinese text two.
    private const int GlyphPageBytes = 1 << 18;
    private const long MillisecondsKeptUnused = 4000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private Vector2 size;

    public GlSurface(SDL_Window* window)
    {
        this.window = window;
        gl = SDL_GL_CreateContext(window);
        if (gl is null)
            throw NoOpenGl();
        functions = GRGlInterface.CreateOpenGl(FindFunction) ?? throw NoOpenGl();
        context =
            GRContext.CreateGl(functions, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphPageBytes })
            ?? throw NoOpenGl();
        context.SetResourceCacheLimit(CacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must be called before the window is made.</summary>
    public static void ChooseFormat()
    {
        foreach (
            var channel in (SDL_GLAttr[])
                [SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE]
        )
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static CannotStartException NoOpenGl() => new("Sonvale needs OpenGL, which this display does not offer.");

    public SKCanvas Begin(Vector2 pixels)
    {
        if (surface is null || pixels != size)
        {
            DisposeSurface();
            size = pixels;
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, StencilBits, backBuffer);
            surface =
                SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw NoOpenGl();
        }
        return surface.Canvas;
    }

    public SKSurface? NewOffscreen(SKImageInfo info) => SKSurface.Create(context, budgeted: false, info);

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
        context.PurgeUnusedResources(MillisecondsKeptUnused);
    }

    public void Dispose()
    {
        DisposeSurface();
        // Pictures that outlive the window must not reach for a context that is gone.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    // GLX answers any name at all with a stub, and the EGL stubs would crash when called.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DisposeSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

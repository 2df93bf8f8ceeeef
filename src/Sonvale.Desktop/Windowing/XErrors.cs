using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sonvale.Desktop.Windowing;

/// <summary>
/// Keeps an X error from ending the game while its window and OpenGL context are made. Xlib's own handler prints a
/// dump and exits, as it does where the graphics driver cannot make a context; with this one the failing call returns,
/// and the game says what it lacks. Afterwards Xlib's handler is back.
/// </summary>
internal static unsafe partial class XErrors
{
    public static IDisposable IgnoredWhileStarting()
    {
        if (!OperatingSystem.IsLinux())
            return new Restore(null);
        try
        {
            return new Restore(SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Ignore));
        }
        catch (DllNotFoundException)
        {
            // Without Xlib there is no X error to catch.
            return new Restore(null);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(nint handler);

    /// <param name="previous">The handler before, where one was set: none stands for Xlib's own.</param>
    private sealed class Restore(nint? previous) : IDisposable
    {
        public void Dispose()
        {
            if (previous is { } handler)
                SetErrorHandler(handler);
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sonvale.Desktop.Windowing;

/// <summary>
/// Keeps an X error from ending the game. Xlib's own handler prints a dump and exits, as it does where the graphics
/// driver cannot make an OpenGL context; with this one the failing call returns, and the game says what it lacks.
/// </summary>
internal static unsafe partial class XErrors
{
    private static bool isTaken;

    /// <summary>Must be called before the window is made.</summary>
    public static void Take()
    {
        if (!OperatingSystem.IsLinux() || isTaken)
            return;
        try
        {
            SetErrorHandler(&Ignore);
            isTaken = true;
        }
        catch (DllNotFoundException)
        {
            // Without Xlib there is no X error to catch.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
}

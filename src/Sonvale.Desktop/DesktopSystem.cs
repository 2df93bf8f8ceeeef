using SDL;
using Sonvale.Desktop.Windowing;
using Sonvale.Engine.Scenes;
using static SDL.SDL3;

namespace Sonvale.Desktop;

/// <summary>What the game asks of the operating system beside a window.</summary>
internal static unsafe class DesktopSystem
{
    public static Locale PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var preferred =
            count > 0
                ? new Locale(PtrToStringUTF8(locales[0]->language) ?? "en", PtrToStringUTF8(locales[0]->country) ?? "")
                : Locale.English;
        SDL_free((nint)locales);
        return preferred;
    }

    /// <summary>
    /// Opens a web address or a file address in the program that the system keeps for it. Windows is handed a file's own
    /// path, which it never reads in another code page.
    /// </summary>
    public static bool OpenLink(string address) =>
        SDL_OpenURL(
            OperatingSystem.IsWindows() && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile
                ? uri.LocalPath
                : address
        );

    /// <summary>On Windows a program with a window has no standard error that the player could read.</summary>
    public static void ShowMessageWhereNoConsole(string message)
    {
        if (OperatingSystem.IsWindows())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
    }
}

using System.Runtime.CompilerServices;
using Sonvale.Screens.Errors;

namespace Sonvale.Services;

/// <summary>A service that fails never takes the game down with it, and the player is never told.</summary>
internal static class ServiceGuard
{
    /// <summary>Logs a failure under the names of the class and of the calling operation.</summary>
    public static void Logged(object owner, Action action, [CallerMemberName] string operation = "")
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            ErrorController.LogCatchError($"[{owner.GetType().Name} : {operation}()]: {failure.Message}");
        }
    }

    /// <summary>True when the action ran to its end.</summary>
    public static bool Quietly(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}

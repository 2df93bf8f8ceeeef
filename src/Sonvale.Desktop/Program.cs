/*
 * Runs the game, turning a CannotStartException into a message and exit code 1.
 */
using Sonvale.Desktop;
using Sonvale.Desktop.Windowing;

try
{
    return DesktopGame.Run();
}
catch (CannotStartException failure)
{
    Console.Error.WriteLine(failure.Message);
    DesktopSystem.ShowMessageWhereNoConsole(failure.Message);
    return 1;
}

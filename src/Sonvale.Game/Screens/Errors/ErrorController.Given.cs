using Sonvale.State;

namespace Sonvale.Screens.Errors;

public sealed partial class ErrorController
{
    /// <summary>The developer's switch: every report is shown as it stands, and services write their debug lines.</summary>
    public static bool isDebugMode
    {
        get => RunningGame.Current.IsDebugMode;
        set => RunningGame.Current.IsDebugMode = value;
    }

    /// <summary>Where reports go in a scene without a message box.</summary>
    public ErrorPanel? pnlError { get; init; }
}

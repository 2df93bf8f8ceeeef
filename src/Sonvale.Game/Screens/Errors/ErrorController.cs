using Sonvale.Engine.Scenes;
using Sonvale.Screens.Localization;
using Sonvale.State;

namespace Sonvale.Screens.Errors;

/// <summary>
/// Takes every failure that the game catches. A report begins with a site code ("GC104:"); it is logged, and some are
/// shown to the player. The game then goes on.
/// </summary>
public sealed partial class ErrorController : Component
{
    private const string BuiltInText = "Oops! Something went wrong";

    /// <summary>The run's log, for those that have no scene at hand.</summary>
    public static Log? Log
    {
        get => RunningGame.Current.Log;
        set => RunningGame.Current.Log = value;
    }

    /// <summary>Shows a text in the scene's message box, in the error colour.</summary>
    public Action<string>? MessageBox { get; init; }

    /// <summary>Every report, with the failure behind it when there is one. Reports hide bugs, so tests listen here.</summary>
    public static event Action<string, Exception?>? Reported
    {
        add => RunningGame.Current.Reported += value;
        remove => RunningGame.Current.Reported -= value;
    }

    /// <summary>For services: "[Class : Operation()]: message". May be called from any thread.</summary>
    public static void LogCatchError(string errorMessage)
    {
        RunningGame.Current.Report(errorMessage, null);
        DebugLog("[ErrorController]==> " + errorMessage);
    }

    public static void DebugLog(string line)
    {
        if (isDebugMode)
            Log?.Write(line);
    }

    public void SubmitError(string errorMessage, bool isMessageboxShow) => Submit(errorMessage, isMessageboxShow, null);

    /// <summary>Runs an operation and reports its failure under the site code. True when it ran to its end.</summary>
    public bool Guard(string site, Action operation, bool show = false) =>
        Guard(site, operation, static run => run(), show);

    /// <summary>The same for per-frame code: with a static function nothing is allocated.</summary>
    public bool Guard<T>(string site, T subject, Action<T> operation, bool show = false)
    {
        try
        {
            operation(subject);
            return true;
        }
        catch (Exception failure)
        {
            Submit(site + failure.Message, show, failure);
            return false;
        }
    }

    /// <summary>The operation's result, or the fallback when it fails.</summary>
    public T GuardOr<T>(T fallback, string site, Func<T> operation, bool show = false)
    {
        Guard(site, () => fallback = operation(), show);
        return fallback;
    }

    /// <summary>Sound that could not be made was played as silence; the player hears a gap, and the game goes on.</summary>
    protected override void Wake() => Runtime.Audio.RenderFailed += ReportSilence;

    protected override void Destroyed() => Runtime.Audio.RenderFailed -= ReportSilence;

    private void ReportSilence(Exception failure) => Submit("SND100:" + failure.Message, false, failure);

    private void Submit(string report, bool show, Exception? failure)
    {
        Log?.Write("[ErrorController : SubmitError()]==> " + report);
        if (failure is not null)
            Log?.Write($"{failure.GetType().FullName}{Environment.NewLine}{failure.StackTrace}");
        RunningGame.Current.Report(report, failure);
        if (!show && !isDebugMode)
            return;
        if (MessageBox is null)
            pnlError?.Append(report);
        else
            MessageBox(isDebugMode ? report : TextForPlayer(report));
    }

    private static string TextForPlayer(string report)
    {
        var texts = LocalizationManager.instance;
        string general = texts?.GetLocalizedValue(LocalizationManager.GENERAL_ERROR) ?? BuiltInText;
        int colon = report.IndexOf(':');
        if (colon < 0)
            return general;
        return general + (texts is not null && GameData.IsRTL ? "\nError Code " : "\nError Code: ") + report[..colon];
    }
}

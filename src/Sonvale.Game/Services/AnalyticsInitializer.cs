/*
 * Runs one background task per run: check dependencies, make analytics ready, fetch and activate
 * the remote configuration, then read its values. Wake resets what an earlier run left and starts
 * the task; when it ends with true, the cross-promotion download begins. A failed fetch does not
 * stop the sequence, but missing dependencies do. Destroyed raises a flag so that a task ending
 * late leaves the configuration alone.
 */
using System.Runtime.CompilerServices;
using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.Services.CrossPromo;
using Sonvale.Services.Outside;
using Sonvale.Services.Remote;

namespace Sonvale.Services;

/// <summary>Brings analytics up and fetches the remote configuration, once a run and off the game thread.</summary>
public sealed class AnalyticsInitializer(OutsideServices services, CrossPromoManager crossPromo) : Component
{
    private const string Tag = "######## ";

    /// <summary>
    /// Written on the game thread and read by the task, hence volatile.
    /// </summary>
    private volatile bool hasRunEnded;

    /// <summary>Ends, in whatever way, when there is nothing more to wait for; true when every value was read.</summary>
    private Task<bool>? work;

    /// <summary>
    /// False before Wake. Failure and cancellation count as ended too, so a caller that waits for
    /// this is not held up by them.
    /// </summary>
    public bool HasEnded => work is { IsCompleted: true };

    public void DisplayAllKeys()
    {
        ErrorController.DebugLog("Current Keys:");
        foreach (string key in services.RemoteConfig.Keys)
            ErrorController.DebugLog("    " + key);
    }

    // Begun on waking, which a launch does while the window opens, so that the fetch is done by the first frames.
    protected override void Wake()
    {
        // Events are dropped from here until Initialize sets the service again.
        AnalyticsController.Use(null);
        RemoteConfigSetter.ForgetFetch();
        ErrorController.DebugLog("###### Starting analytics");
        // Has to come before Initialize, which may make the service ready at once; otherwise
        // events could go out without these parameters.
        AnalyticsController.Parameters = LaunchServices.DefaultParameters(Runtime.Clock);
        work = Initialize();
        Run(
            work.Then(ended =>
            {
                // A task that failed, or one that returned false, starts no download.
                if (ended.Succeeded(out bool ready) && ready)
                    crossPromo.DownloadCrossPromoAppsData();
            })
        );
    }

    protected override void Destroyed() => hasRunEnded = true;

    private async Task<bool> Initialize()
    {
        // ConfigureAwait(false) lets the rest go on without returning to the game thread.
        var status = await services.Analytics.CheckDependenciesAsync().ConfigureAwait(false);
        if (status != DependencyStatus.Available)
        {
            ErrorController.Log?.Write($"Could not resolve all dependencies of analytics: {status}");
            return false;
        }
        // Comes before the fetch, so events are sent while it is still running.
        AnalyticsController.Use(services.Analytics);
        DebugLog("Initialized");
        await FetchDataAsync().ConfigureAwait(false);
        // Checked after the long wait: if the run has ended meanwhile, no value is read.
        return !hasRunEnded && SetRemoteConfigVariables();
    }

    private async Task FetchDataAsync()
    {
        DebugLog("Fetching data...");
        var fetch = services.RemoteConfig.FetchAsync();
        // Does not throw when the fetch fails; the task's state is examined afterwards instead.
        await Ending(fetch);
        DebugLog(
            fetch.IsCanceled ? "Fetch canceled."
            : fetch.IsFaulted ? "Fetch encountered an error."
            : "Fetch completed successfully!"
        );

        // A cancelled or faulted fetch has no result and is treated as FetchStatus.Error.
        var (status, time) = fetch.Succeeded(out var fetched) ? fetched : new(FetchStatus.Error, default);
        switch (status)
        {
            case FetchStatus.Pending:
                DebugLog("Latest Fetch call still pending.");
                break;
            case FetchStatus.Throttled:
                DebugLog($"Fetch throttled until {time:G}");
                break;
            case FetchStatus.Error:
                DebugLog("Fetch failed for unknown reason");
                break;
            case FetchStatus.Success:
                // Fetched values are not readable until activated. A failed activation is passed
                // over, and reading goes on with the values active before.
                await Ending(services.RemoteConfig.ActivateAsync());
                DebugLog($"Remote data loaded and ready (last fetch time {time:G}).");
                break;
        }
    }

    // After a failed fetch this reads what an earlier run activated.
    private bool SetRemoteConfigVariables()
    {
        // Stops at the first value that cannot be read. Those before it have been taken already,
        // but the completion event is not fired.
        if (!RemoteConfigs.All.All(value => value.TryRead(services.RemoteConfig.GetValue(value.Key))))
            return false;
        RemoteConfigSetter.FireEvent_OnRemoteConfigFetchCompleted();
        return true;
    }

    /// <summary>
    /// Waits for the end without rethrowing. The parameter has to be a plain Task, because
    /// Task&lt;TResult&gt; refuses SuppressThrowing. The captured context is not resumed either.
    /// </summary>
    private static ConfiguredTaskAwaitable Ending(Task task) =>
        task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    private static void DebugLog(string line) => ErrorController.DebugLog(Tag + line);
}

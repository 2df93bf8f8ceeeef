/*
 * Sends events and user properties to the journal under one service name, and reports the
 * dependencies as available by way of the worker.
 */
using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>Analytics, written to the journal.</summary>
internal sealed class LocalAnalytics(EventJournal journal, Worker worker) : IAnalytics
{
    private const string Service = "analytics";

    public Task<DependencyStatus> CheckDependenciesAsync() => worker.Run(() => DependencyStatus.Available);

    /// <summary>
    /// The journal keeps the first of several parameters with the same name.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) =>
        journal.Write(Service, name, parameters);

    public void SetUserProperty(string name, string value) =>
        journal.Write(Service, "user_property", new EventParameter(name, value));
}

/*
 * Journals the social calls, and finishes initializing on the worker, where the flag is raised and
 * the caller told.
 */
using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>The social service, written to the journal.</summary>
internal sealed class LocalSocial(EventJournal journal, Worker worker) : ISocial
{
    private const string Service = "social";

    /// <summary>
    /// Volatile because the worker writes it while other threads may read it.
    /// </summary>
    private volatile bool isInitialized;

    public bool IsInitialized => isInitialized;

    public void Initialize(Action done)
    {
        journal.Write(Service, "initialize");
        worker.Run(() =>
        {
            // Set before the callback, so that code run by it already sees the service as
            // initialized.
            isInitialized = true;
            done();
        });
    }

    public void ActivateApp() => journal.Write(Service, "activate_app");

    public void SetAutomaticEventLogging(bool isOn) =>
        journal.Write(Service, "automatic_event_logging", new EventParameter("on", isOn));
}

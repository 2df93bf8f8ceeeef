using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>The push service, written to the journal.</summary>
internal sealed class LocalPush(EventJournal journal) : IPushService
{
    public void Initialize(string applicationId) => journal.Write("push", "initialize");
}

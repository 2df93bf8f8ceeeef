/*
 * Writes attribution calls to the journal and answers requests for identifiers with empty text.
 */
using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>Attribution, written to the journal. Nobody is tracked here, so the identifiers are empty.</summary>
internal sealed class LocalAttribution(EventJournal journal, Worker worker) : IAttribution
{
    private const string Service = "attribution";

    public string DeviceId => "";

    public void Start(AttributionConfig config) =>
        journal.Write(Service, "start", new EventParameter("environment", config.Environment));

    public void RequestAdvertisingId(Action<string> answer) => worker.Run(() => answer(""));

    /// <summary>
    /// Only the fact of the call is journalled; the token is left out.
    /// </summary>
    public void SetPushToken(string token) => journal.Write(Service, "set_push_token");

    /// <summary>
    /// Partner parameters go first, so where both lists share a name the journal keeps the
    /// partner's value.
    /// </summary>
    public void Track(AttributionEvent tracked) =>
        journal.Write(Service, tracked.Key, [.. tracked.PartnerParameters, .. tracked.CallbackParameters]);
}

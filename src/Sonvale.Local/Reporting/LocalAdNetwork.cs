/*
 * Turns each call to the ad network into one journal line under a shared service name, and does
 * nothing else.
 */
using Sonvale.Services.Outside;

namespace Sonvale.Local.Reporting;

/// <summary>The ad network, written to the journal.</summary>
internal sealed class LocalAdNetwork(EventJournal journal) : IAdNetwork
{
    private const string Service = "ad_network";

    public void Initialize() => journal.Write(Service, "initialize");

    /// <summary>
    /// The options become one comma-joined text, in the order given.
    /// </summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options) =>
        journal.Write(Service, "data_processing", new EventParameter("options", string.Join(',', options)));
}

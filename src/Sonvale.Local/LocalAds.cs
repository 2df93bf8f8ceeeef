/*
 * Plays out the life of an ad by its ad unit id. Load marks the id as loaded, and Show spends that
 * mark and puts up an Interlude. Every outcome reaches Reported through the worker.
 */
using Sonvale.Local.Reporting;
using Sonvale.Local.Screens;
using Sonvale.Services.Outside;

namespace Sonvale.Local;

/// <summary>Shows a quiet interlude where an ad service would show a video.</summary>
internal sealed class LocalAds(Overlays overlays, EventJournal journal, Worker worker) : IAdService
{
    private readonly HashSet<string> loaded = [];

    public event Action<string, AdReport>? Reported;

    public bool Start(string key, IReadOnlyList<string> adUnitIds, Action ready)
    {
        worker.Run(ready);
        return true;
    }

    public void SetConsent(bool isGiven) => journal.Write("ads", "consent", new EventParameter("given", isGiven));

    public void Load(string adUnitId)
    {
        loaded.Add(adUnitId);
        Report(adUnitId, AdReport.Loaded);
    }

    public bool IsReady(string adUnitId) => loaded.Contains(adUnitId);

    public void Show(string adUnitId)
    {
        // One load pays for one showing, and loading an id twice before it still counts once, as
        // this is a set.
        if (!loaded.Remove(adUnitId))
        {
            Report(adUnitId, AdReport.DisplayFailed);
            return;
        }
        overlays.Show(
            new Interlude(watched: () => Report(adUnitId, AdReport.RewardReceived))
            {
                Closed = () => Report(adUnitId, AdReport.Hidden),
            }
        );
        Report(adUnitId, AdReport.Displayed);
    }

    /// <summary>
    /// Reported is read when the worker runs the action, so a handler added before then still hears
    /// it.
    /// </summary>
    private void Report(string adUnitId, AdReport report) => worker.Run(() => Reported?.Invoke(adUnitId, report));
}

/*
 * Keeps ads loaded and turns the service's reports into actions. Open subscribes to the reports,
 * passes on those for its own unit to Take on the game thread, and starts the first load. AdUnit
 * handles loading and retries; Rewarded adds showing, the reward and the reload after each video,
 * and hands its verdict to RewardedAdClosedEvent.
 */
using Sonvale.Services.Outside;

namespace Sonvale.Services;

// The ad units. The service reports on its own thread; they act on the game thread.
public sealed partial class AdManager
{
    /// <summary>Keeps an ad loaded, and waits longer after each failure.</summary>
    private class AdUnit(AdManager parent, string adUnitId, string name, string loadedLine)
    {
        /// <summary>
        /// Caps the exponent, so the longest wait is 1 &lt;&lt; 6 = 64.
        /// </summary>
        private const int LongestBackOff = 6;

        private int retryAttempt;

        protected AdManager Parent => parent;
        protected string Id => adUnitId;

        /// <summary>
        /// Call once per unit, since each call adds another subscription. Subscribing comes before
        /// loading so that the first report is not missed.
        /// </summary>
        public void Open()
        {
            parent.Service.Reported += (unit, report) =>
            {
                if (unit == adUnitId)
                    parent.RunOnMainThread(() => Take(report));
            };
            Load();
            Log("Initialized " + name);
        }

        protected virtual void Load() => parent.Service.Load(adUnitId);

        protected virtual void Take(AdReport report)
        {
            if (report == AdReport.Loaded)
            {
                retryAttempt = 0;
                Log(loadedLine);
            }
            else if (report == AdReport.LoadFailed)
            {
                // The count is raised before use: failures in a row wait 2, 4, 8, 16, 32, then 64
                // each time. A successful load starts again at 2.
                int delay = 1 << Math.Min(LongestBackOff, ++retryAttempt);
                // Load is virtual, so a retry of a rewarded unit also clears its flags.
                parent.After(delay, Load);
                Log($"Error loading {name} Ads, trying again in {delay} , retryAttempy = {retryAttempt}");
            }
        }
    }

    /// <summary>Shows a video and decides whether it was earned.</summary>
    private sealed class Rewarded(AdManager parent)
        : AdUnit(parent, parent.RewardedUnitId, "Rewarded", "Loaded Rewarded Ads!")
    {
        /// <summary>The reward may be reported just after the video was hidden.</summary>
        private const float RewardGrace = 0.05f;

        /// <summary>
        /// The two flags may be set in either order; the video counts as earned once both are.
        /// </summary>
        private bool closed;
        private bool rewarded;

        public bool IsReady => Parent.Service.IsReady(Id);

        private bool IsEarned => closed && rewarded;

        public void Show()
        {
            // A reward that came too late for the last video must not pay for this one.
            closed = rewarded = false;
            Parent.Service.Show(Id);
        }

        protected override void Load()
        {
            closed = rewarded = false;
            base.Load();
        }

        protected override void Take(AdReport report)
        {
            switch (report)
            {
                case AdReport.Displayed:
                    Parent.Runtime.KeepsScreenAwake = true;
                    break;
                case AdReport.DisplayFailed:
                    // The ad that could not be displayed is replaced by a fresh one.
                    Load();
                    break;
                case AdReport.RewardReceived:
                    rewarded = true;
                    Log("Rewarded Ads Reward Recieved!");
                    break;
                case AdReport.Hidden:
                    closed = true;
                    Log("  Rewarded Ads OnRewardedAdDismissedEvent RunOnMainThread()");
                    WaitAndCheckForRewardGiven();
                    Parent.Runtime.KeepsScreenAwake = false;
                    break;
                default:
                    // Loaded and LoadFailed keep the shared retry handling.
                    base.Take(report);
                    break;
            }
        }

        /// <summary>
        /// Checks again after the grace period. If Hidden comes first and RewardReceived follows
        /// within 0.05, the first log line says False and the second True, and the reward is paid.
        /// </summary>
        private void WaitAndCheckForRewardGiven()
        {
            Log($"Rewarded Ads Watched Completly1 = {IsEarned}");
            Parent.After(
                RewardGrace,
                () =>
                {
                    Log($"Rewarded Ads Watched Completly2 = {IsEarned}");
                    // IsEarned has to be read before Load, which clears both flags.
                    Parent.RewardedAdClosedEvent(IsEarned);
                    Load();
                }
            );
        }
    }
}

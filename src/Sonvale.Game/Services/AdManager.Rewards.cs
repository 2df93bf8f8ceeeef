/*
 * Carries a rewarded video from the request to its payment. ShowRewardedVideo raises a cover and
 * waits, then ShowRewardedVideoDelay lowers it, stores the offer and shows the video.
 * RewardedAdClosedEvent only records the result; DeliverResult, run from Step and on resuming,
 * calls the offer's owner.
 */
using Sonvale.State;

namespace Sonvale.Services;

// The five offers, from the request for a video to the reward.
public sealed partial class AdManager
{
    private const float ShowDelay = 0.2f;

    /// <summary>
    /// Set just before the video is shown and cleared on delivery. A new request replaces it.
    /// </summary>
    private Offer? offer;
    /// <summary>
    /// Null means that there is nothing to deliver; false is a real result, a video closed without
    /// a reward.
    /// </summary>
    private bool? pendingResult;

    public enum PlacementRewarded
    {
        ShopHint_1,
        FastMode_Revive,
        FastMode_Powerup,
        SpecialHint,
        PreviewWorld,
    }

    public bool IsRewardedAdAvailable(string placementName = "")
    {
        if (isInit && rewarded is null)
            LogError("Rewarded class is not initialized. Please fix that to use rewarded ads.");
        return rewarded is { IsReady: true };
    }

    /// <summary>Returns at once. The placement's owner is called when the video has been closed.</summary>
    public void ShowRewardedVideo(PlacementRewarded placement)
    {
        Log("Calling ShowRewardedVideo - placement= " + placement);
        Scene.Covers.BeforeVideo.IsActive = true;
        After(ShowDelay, () => ShowRewardedVideoDelay(placement));
    }

    public bool ShowRewardedAd(string placementName)
    {
        if (!IsRewardedAdAvailable(placementName))
            return false;
        rewarded!.Show();
        return true;
    }

    public void RewardedAdClosedEvent(bool isReward)
    {
        Log(" RewardedAD Callback isReward=" + isReward);
        pendingResult = isReward;
    }

    private void ShowRewardedVideoDelay(PlacementRewarded placement)
    {
        Scene.Covers.BeforeVideo.IsActive = false;
        offer = OfferOf(placement);
        // The switch binds tighter than the plus, so it yields only the suffix: "reward_hint"
        // becomes "reward_hint_B" when the test value is 1, and stays as it is for values other
        // than 0 and 1.
        string label =
            offer.Label
            + GameData.RM_AB_test_Value switch
            {
                0 => "_A",
                1 => "_B",
                _ => "",
            };
        Log("RewardedAD callback is set - placement: " + label);
        ShowRewardedAd(label);
    }

    /// <summary>
    /// Only the revive offer has something to call when the reward was not earned.
    /// </summary>
    private Offer OfferOf(PlacementRewarded placement) =>
        placement switch
        {
            PlacementRewarded.ShopHint_1 => new("reward_hint", Scene.Shop.OnRewardedVideoFinished),
            PlacementRewarded.FastMode_Revive => new(
                "reward_revive",
                Scene.FastMode.Revive,
                Scene.FastMode.ReviveFailed
            ),
            PlacementRewarded.FastMode_Powerup => new("reward_powerup", Scene.FastMode.PlayWithPowerUp),
            PlacementRewarded.SpecialHint => new("reward_specialhint", Scene.Level.OnRewardedVideoFinished_SpecialHint),
            PlacementRewarded.PreviewWorld => new(
                "reward_prevworld",
                Scene.Worlds.OnRewardedVideoFinished_PreviewWorld
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(placement)),
        };

    private void DeliverResult()
    {
        if (pendingResult is not { } isEarned)
            return;
        // The outcome is picked first and both fields are cleared before it runs, so a callback
        // that asks for another video cannot have its new offer wiped, and no result is paid
        // twice.
        var outcome = isEarned ? offer?.Earned : offer?.NotEarned;
        pendingResult = null;
        offer = null;
        outcome?.Invoke();
    }

    private sealed record Offer(string Label, Action Earned, Action? NotEarned = null);
}

/*
 * Spends hints, marks blocks on the board with them, and offers free hints to a player who is
 * stuck. A press on the hint button runs UseHint, which checks and charges before ShowHint picks
 * what to mark. StepPlay calls HelpStuckPlayer once the stuck watch reports a stuck player, and
 * the offer made there leads through a rewarded video to the callback that adds the hints.
 */
using Sonvale.Audio;
using Sonvale.Screens.Menu;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Puzzle;

// The hint button, and the help for a player who is stuck.
public sealed partial class InGameController
{
    /// <summary>
    /// With 0, 1 or 2 hints left a stuck player may get the offer; with 3 or more the offer is
    /// skipped.
    /// </summary>
    private const int FewHints = 2;
    private const int SpecialOfferHints = 3;

    /// <summary>
    /// Set when the large offer opens and cleared when its reward arrives. Closing the panel leaves
    /// it set, so a player who declines is not asked again by HelpStuckPlayer.
    /// </summary>
    private bool wasSpecialOfferShown;

    public void OnclickHintUse() => Errors.Guard("GC105:", UseHint, show: true);

    /// <summary>
    /// Charges nothing itself; UseHint has taken the hint off the count before it calls this.
    /// </summary>
    public void ShowHint() =>
        Errors.Guard(
            "GC106:",
            () =>
            {
                Scene.GameServices.HintsUsedAchievement();
                HideUserStuck();
                // A wrong block that is on the board goes first. The board is asked for a missing
                // correct one when no such block is found.
                var wrong = board.BlockList.Find(block => block is { UserActionState: true, IsCorrectBlock: false });
                if (wrong is not null)
                    Animation.ShowHintWrong(wrong);
                else
                    Animation.ShowHintNotPlaced(board.FindCorrectHintParams());
            }
        );

    public void OnBtnCloseHintPanel() =>
        Errors.Guard(
            "GC242:",
            () =>
            {
                Scene.Sfx.PlayButtonSound();
                if (Animation.isMenuOpen)
                    Animation.CloseMenu();
            },
            show: true
        );

    public void HideUserStuck()
    {
        // Stands outside the guard, so the watch starts over even if hiding the animation fails.
        stuckWatch.Reset();
        Errors.Guard("GC101:", Animation, static animation => animation.HideUserStuck());
    }

    public void OnClick_ButtonCloseHintSpecialPanel() =>
        Animation.HideHintSpecialOfferLarge(shouldShowSmallSpecialHintPanel: true);

    public void OnClick_ButtonShowHintSpecial()
    {
        Scene.Sfx.PlayButtonSound();
        Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.SpecialHint);
    }

    public void OnRewardedVideoFinished_SpecialHint() =>
        Errors.Guard(
            "GC2380:",
            () =>
            {
                AdManager.Log("Rewarded Special Hint Callback!");
                GameData.Hints += SpecialOfferHints;
                Scene.Shop.TxtHintcountUpdate();
                Animation.HideHintSpecialOfferLarge(shouldShowSmallSpecialHintPanel: false);
                Animation.HideHintSpecialOfferSmall();
                Scene.GameServices.EarnedHintsAchiev(SpecialOfferHints);
                Scene.GameServices.RewardedVideosUsed();
                wasSpecialOfferShown = false;
            }
        );

    private void UseHint()
    {
        // A press that closes an open menu is used up by that and costs no hint.
        if (Animation.hintTutorialAnim || Animation.ClosedOpenMenu())
            return;
        // One hint at a time: while a block still carries a hint mark, a further press shows
        // nothing and costs nothing. Lessons and finished levels are not free play, so they refuse
        // hints too.
        if (
            Animation.panelIsOpen
            || !IsInFreePlay
            || board.BlockList.Exists(block => block.IsCorrectHint || block.IsWrongHint)
        )
            return;

        if (GameData.Hints <= 0)
        {
            Scene.Menu.OnBtnShop_Clicked(forceHint: true);
            Scene.Sfx.PlayButtonSound();
            return;
        }
        // A count above MostCountedHints is left as it is, so such a player gets the hint without
        // being charged.
        if (GameData.Hints <= ShopUIController.MostCountedHints)
        {
            GameData.Hints--;
            Scene.Shop.TxtHintcountUpdate();
        }
        Scene.Sfx.PlaySFX(SFX.Hint, currentWorldID);
        ShowHint();
    }

    private void HelpStuckPlayer()
    {
        Animation.ShowUserStuck();
        // The stuck animation has been shown by now whatever the answer here; these conditions
        // hold back the offer alone, and since the flag is not set yet, a later stuck moment can
        // still bring it.
        bool isBusy = Animation.isMenuOpen || Animation.panelIsOpen || Animation.messageBoxIsOpen || Animation.IsFading;
        if (isBusy || wasSpecialOfferShown || GameData.Hints > FewHints || !Scene.Ads.IsRewardedAdAvailable(""))
            return;
        wasSpecialOfferShown = true;
        Animation.ShowHintSpecialOfferLarge();
    }
}

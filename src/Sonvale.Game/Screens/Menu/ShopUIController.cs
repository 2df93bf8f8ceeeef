/*
 * Runs the hints panel and keeps the shown hint count in step with GameData.Hints. A press on the
 * video button asks the ads for a rewarded video, and OnRewardedVideoFinished then adds the hint,
 * redraws the count and reports to the game services. TxtHintcountUpdate is what writes the count
 * to both the level screen and the panel, so code here that changes the stored number must call it
 * afterwards. Most entry points run under Errors.Guard, each with its own site code.
 */
using Sonvale.Audio;
using Sonvale.Presentation;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.Screens.Localization;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Screens.Menu;

/// <summary>The hints panel: shows how many are left, gives one for each video, and keeps the level's counter current.</summary>
public sealed class ShopUIController(ShopUIController.IUses scene) : MainSceneComponent<ShopUIController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AdManager Ads { get; }
        AnimationController Animation { get; }
        GameServices GameServices { get; }
        LevelScreen LevelScreen { get; }
        Panels Panels { get; }
        GameSetup Setup { get; }
        SFXController Sfx { get; }
        LocalizationManager Texts { get; }
    }

    /// <summary>A greater count stands for hints without limit.</summary>
    public const int MostCountedHints = 10_000;

    public enum ShopTabs
    {
        Hints,
    }

    /// <summary>
    /// Looked up on each use, so the scene's panels need not exist when this component is
    /// constructed.
    /// </summary>
    private HintsPanel View => Scene.Panels.CanvasShop;

    public void TxtHintcountUpdate() =>
        Errors.Guard(
            "SUI237:",
            () =>
            {
                int hints = GameData.Hints;
                // A negative count is corrected in the stored data too, not only on the screen.
                if (hints < 0)
                    GameData.Hints = hints = 0;
                // The limit itself is still counted: 10,000 is shown as a number and 10,001 as ∞.
                string count = hints > MostCountedHints ? "∞" : Scene.Texts.Number(hints);
                Scene.LevelScreen.hintCountText.Text = count;
                View.txtHintHeaderShop.Text =
                    hints == 0
                        ? Scene.Texts.GetLocalizedValue("HINT_SHOP_RAN_OUT")
                        : Scene.Texts.WithNumber("HINT_SHOP_HINTS", count, gap: " ");
            }
        );

    public void OpenShop(ShopTabs shopTabs) =>
        Errors.Guard(
            "SUI104:",
            () =>
            {
                // Switches on the inner hints canvas, which On_BtnCloseShop_Clicked switched off
                // together with the panel; the panel itself follows on the next line.
                DirectlyOpenHints();
                View.IsActive = true;
            },
            show: true
        );

    public void DirectlyOpenHints() => Errors.Guard("SUI239:", StartAnimationToHint);

    public void On_TabHints_Clicked() => AfterButtonSound("SUI210:", StartAnimationToHint);

    public void On_BtnWatchVideo_Clicked() =>
        AfterButtonSound("SUI221:", () => Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.ShopHint_1));

    public void OnRewardedVideoFinished() =>
        Errors.Guard(
            "SUI236:",
            () =>
            {
                AdManager.Log("Rewarded Shop Finished Callback!");
                // Must come before the update, which reads the stored value. Going from 0 to 1,
                // the header changes from the ran-out text to the count.
                GameData.Hints++;
                TxtHintcountUpdate();
                View.HintButton.Sparkle();
                Scene.GameServices.EarnedHintsAchiev(1);
                Scene.GameServices.RewardedVideosUsed();
            }
        );

    public void HideShopPanel(bool isClicked) => Scene.Animation.HideShopPanel(isClicked);

    /// <summary>
    /// The shop's row calls this as its Hidden step, once the slide out is over; HideShopPanel is
    /// the call that begins the closing. Run any sooner, it would make the panel vanish in
    /// mid-slide.
    /// </summary>
    public void On_BtnCloseShop_Clicked() => View.IsActive = View.Canvas_Hints.IsActive = false;

    protected override void Start() =>
        Errors.Guard(
            "SUI102:",
            () =>
            {
                TxtHintcountUpdate();
                Scene.Setup.Services.Social.SetAutomaticEventLogging(false);
            }
        );

    private void StartAnimationToHint() => View.Canvas_Hints.IsActive = true;

    /// <summary>
    /// Sound and action share one guard, so if the sound throws, the action does not run and the
    /// failure carries the site code of the button.
    /// </summary>
    private void AfterButtonSound(string site, Action action) =>
        Errors.Guard(
            site,
            () =>
            {
                Scene.Sfx.PlayButtonSound();
                action();
            },
            show: true
        );
}

using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Screens.Home;

// What the home screen asks the player: a review, whether to leave, and a video for a preview.
public sealed partial class WorldController
{
    private const int LevelsUntilAskedAgain = 1000;

    public void ShowRatePanel() =>
        Errors.Guard(
            "WC1111:",
            () =>
            {
                var review = Scene.Review;
                review.Run(review.RequestReviewInfo());
                if (GameData.Rate_VIPVersion > 0)
                    return;
                review.Run(review.LunchReviewInfo());
                Scene.GameServices.RateTheGameAchiev();
                GameData.Rate_VIPVersion = LevelsUntilAskedAgain;
            }
        );

    public void OnBtnOkMessageBox() => WithButtonSound(Animation.HideMessagePanel);

    public void OnBtnYesExit() => WithButtonSound(Runtime.Quit);

    public void OnBtnNoExit() => WithButtonSound(Animation.HideExitPanel);

    public void OnBtn_Preview_Clicked()
    {
        // The reward would be refused while the home screen is busy, and the video watched for nothing.
        if (!IsBusy)
            WithButtonSound(() => Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.PreviewWorld));
    }

    public void OnRewardedVideoFinished_PreviewWorld() =>
        Errors.Guard(
            "WCI236:",
            () =>
            {
                AdManager.Log("Rewarded Revive Preview World Callback!");
                Scene.Home.StartGameInCurrentWorld_Preview();
            }
        );

    private void WithButtonSound(Action action)
    {
        Scene.Sfx.PlayButtonSound();
        action();
    }
}

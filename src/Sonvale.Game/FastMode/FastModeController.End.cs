/*
 * Takes a round from the end of its time back to the menu. OnGameOverStarted saves the best score
 * and darkens the screen; in the dark, OnGameOverFinished either offers a revive or calls
 * GameFinished. On the offer, ReviveYes asks for an ad, whose outcome arrives as Revive or
 * ReviveFailed, while ReviveNo ends the round. The answers count only while IsReviveOnOffer holds.
 */
using Sonvale.Services;
using Sonvale.State;
using static Sonvale.FastMode.FastMode_InGame_State;

namespace Sonvale.FastMode;

// When the time is up: the game over, the offer of a revive and the end of the round.
public sealed partial class FastModeController
{
    private const string PlayCounterKey = "FastModePlayCounter";
    private const float ReviveSecondsAtOnce = 2;

    /// <summary>
    /// The state stays at Revive until the screen is dark again, so justRevived is what refuses a
    /// second answer in between.
    /// </summary>
    private bool IsReviveOnOffer => IsIn(FastMode_InGame_State.Revive) && !Round.justRevived;

    public void OnRefreshClicked()
    {
        Screen.boardParent.IsActive = false;
        display.Clear(scoreText: "");
        GameFinished();
    }

    public void ReviveYes()
    {
        if (!IsReviveOnOffer)
            return;
        Scene.Sfx.PlayButtonSound();
        Animation.DisableReviveAnimations();
        // The state is left at Revive, so that the ad's outcome still finds the offer open.
        Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.FastMode_Revive);
    }

    public void ReviveNo(bool withTimerEnd)
    {
        if (!IsReviveOnOffer)
            return;
        if (!withTimerEnd)
            Scene.Sfx.PlayButtonSound();
        Animation.DisableReviveAnimations();
        GameFinished();
    }

    public void Revive()
    {
        AdManager.Log("Rewarded Revive Finished Successfully Callback!");
        if (!IsReviveOnOffer)
            return;
        Round.justRevived = true;
        Scene.BackgroundMusic.Transition_ReviveToFastGame();
        Scene.CameraEffects.Play(atFullDark: () => Errors.Guard("FC838:", ReviveAnimationCallback));
    }

    public void ReviveFailed()
    {
        AdManager.Log("Rewarded Revive Failed Callback!");
        if (IsReviveOnOffer)
            Animation.ResumeReviveAnimations();
    }

    private void OnGameOverStarted()
    {
        // Leaving GameRunning first keeps Step from calling StepRound, and through it this method,
        // again.
        FastMode_InGame_State = GameOverEffect;
        display.ShowTimeArt(Round);
        Errors.Guard("SCM113:", SaveHighScore);
        Scene.BackgroundMusic.Transition_FastGameToRevive();
        Scene.CameraEffects.Play(atFullDark: OnGameOverFinished);
    }

    private void SaveHighScore()
    {
        if (Scores.score <= highScore)
            return;
        // The field is moved along with the stored value, as a revived round comes through here a
        // second time.
        highScore = Scores.score;
        GameData.FastModeHighScore = Scores.GetScore();
    }

    private void OnGameOverFinished()
    {
        ShowRound(isShown: false);
        // One offer a round: after a revive, the second game over goes straight to the end.
        if (Round.isRevivePanelShown || !Scene.Ads.IsRewardedAdAvailable(""))
        {
            GameFinished();
            return;
        }
        Round.isRevivePanelShown = true;
        FastMode_InGame_State = FastMode_InGame_State.Revive;
        Animation.ShowRevivePnl();
    }

    private void ReviveAnimationCallback()
    {
        ShowRound(isShown: true);
        Animation.HideRevivePnl();
        // StepRound tests the game timer before it lets added time flow in, so part of the time
        // must be there at once or the round would end again on its first step. With an amount of
        // 10, 2 go in here and 8 flow in.
        Timers.AddTimeToGameTimer(ReviveSecondsAtOnce);
        AddTimeWithAnimation(Round.Tuning.ReviveAddTimeAmount - ReviveSecondsAtOnce);
        FastMode_InGame_State = GameRunning;
    }

    private void ShowRound(bool isShown) =>
        Screen.boardParent.IsActive = Screen.Header.CanvasFastModeInGame.IsActive = isShown;

    private void GameFinished() =>
        Errors.Guard(
            "FC489:",
            () =>
            {
                Animation.ClosedOpenMenu();
                Errors.Guard("SCM128:", () => Scene.GameServices.ReportScoreToFastModeLeaderboard((long)Scores.score));
                Scene.Ads.ShowInterstitialAd_FastMode();
                EndEffects();
                // Revive.IsActive is read before HideRevivePnl is called, so that the delay
                // depends on whether the panel was up.
                ShowFastModePnl(withAnim: true, withDelay: Screen.Revive.IsActive);
                Animation.HideRevivePnl();
                Round.SendResults(Time.Total);
                GameData.Preferences.SetInt(PlayCounterKey, GameData.Preferences.GetInt(PlayCounterKey, 0) + 1);
                Scene.Ads.PlayTimeUserPropertySetter(sendData: false);
            }
        );
}

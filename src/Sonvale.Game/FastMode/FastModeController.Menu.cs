/*
 * Leads from the menu panel to play. OnBtnStartPlay_Clicked may put a power-up offer in between;
 * StartPlay then goes to the calibration panel or the countdown, or asks for an ad, after which
 * PlayWithPowerUp goes on. Each way leads to GoToCountDown, which builds the round, and
 * Event_CountDownFinished lets it run. isPowerUp has to be set before GoToCountDown, as it chooses
 * the tuning.
 */
using Sonvale.Audio;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.FastMode;

// From the menu panel to a running round.
public sealed partial class FastModeController
{
    private const string HasPlayedKey = "is_the_first_time_playing_fastmode";
    private const int TickTockCount = 3;
    private const float TickTockTime = 3;
    private const float RankAnswerSeconds = 3.1f;

    private bool isPowerUp;

    private bool ShowsCalibrationPanel => Scene.Setup.Settings.GetBool("showCalibrationPanel");

    /// <summary>The panel's buttons stay in reach for some frames after the round has begun or the way home has.</summary>
    private bool CanStartRound => FastModeState == FastModeState.InMenu && !Animation.IsFading;

    public void OnBtnStartPlay_Clicked()
    {
        // When ClosedOpenMenu returns true, the click goes no further.
        if (!CanStartRound || Animation.ClosedOpenMenu())
            return;
        // Only the key's presence counts. It is missing at the very first start, so that one has
        // no offer; later about one start in three has, if an ad is ready.
        if (GameData.Preferences.HasKey(HasPlayedKey) && Random.Next(3) == 0 && Scene.Ads.IsRewardedAdAvailable(""))
        {
            Animation.ShowPowerUpSpecialOffer();
            return;
        }
        GameData.Preferences.SetInt(HasPlayedKey, 1);
        StartPlay(hasPowerup: false);
    }

    public void OnBtnClosePowerupSpecialOffer()
    {
        if (!CanStartRound)
            return;
        Animation.HidePowerUpSpecialOffer();
        StartPlay(hasPowerup: false);
    }

    public void OnBtnWatchAdPowerupSpecialOffer() => StartPlay(hasPowerup: true);

    public void StartPlay(bool hasPowerup)
    {
        if (!CanStartRound || Animation.ClosedOpenMenu())
            return;
        Scene.Sfx.PlaySFX(SFX.ChapterPicker, 1);
        if (hasPowerup)
        {
            // Nothing of the round is set up yet: that waits for PlayWithPowerUp, and without that
            // call the menu stays.
            Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.FastMode_Powerup);
            return;
        }
        isPowerUp = false;
        if (ShowsCalibrationPanel)
            GoToCalibrationsPnl();
        else
            GoToCountDown();
    }

    public void PlayWithPowerUp()
    {
        AdManager.Log("Rewarded PlayWithPowerUp Callback!");
        // The call can come after the mode has been left, hence the test of Enabled besides that
        // of the menu.
        if (!Enabled || !CanStartRound)
            return;
        Animation.HidePowerUpSpecialOffer();
        isPowerUp = true;
        // With the calibration setting on, GoToCountDown applies the fields to the tuning. The
        // panel is not shown on this way, so they are filled here with the power-up's values, or
        // older ones would be used.
        if (ShowsCalibrationPanel)
            FillCalibrations();
        GoToCountDown();
    }

    public void GoToCountDown() =>
        Errors.Guard(
            "FC879:",
            () =>
            {
                // Once a countdown has begun the state is no longer InMenu, so a second click
                // cannot start another round.
                if (!CanStartRound)
                    return;
                var tuning = RoundTuning.FromStore(isPowerUp);
                AnalyticsController.SendEvent_Custom(isPowerUp ? "FM_PlayWithPowerUp" : "FM_PlayWithNoPowerUp");
                if (ShowsCalibrationPanel)
                    Calibration.Apply(Screen.Calibrations.Fields, tuning);
                Errors.Guard("FC546:", () => OnCountDownStart(tuning));
                Screen.Header.scoreText.IsActive = false;
                Animation.StartCountDown(TickTockCount, TickTockTime);
            }
        );

    public void Event_CountDownTick(int tickCount)
    {
        Scene.Sfx.PlaySFX(SFX.Countdown, 1);
        if (tickCount == TickTockCount)
            Scene.BackgroundMusic.Transition_FastMenuToFastGame();
    }

    public void Event_CountDownFinished()
    {
        Animation.FastBoardEnterAnimation(board.gameObject);
        // LoadNewPuzzle has already set the inner state to GameRunning, so this alone makes Step
        // run the clocks.
        FastModeState = FastModeState.InGame;
    }

    public void OnBtnShowLeaderboard()
    {
        if (!CanStartRound || Animation.ClosedOpenMenu())
            return;
        SetTextNewDailyRankLeaderboard(withDelay: false);
        Scene.GameServices.ShowLeaderBoardUI();
    }

    private void ShowFastModePnl(bool withAnim, bool withDelay)
    {
        FastModeState = FastModeState.InMenu;
        Screen.Menu.TextHighScore.Text = Scene.Texts.Number(GameData.FastModeHighScore);
        SetTextNewDailyRankLeaderboard(withDelay: true);
        Animation.ShowFastModePnl(withAnim, withDelay);
    }

    private void SetTextNewDailyRankLeaderboard(bool withDelay)
    {
        if (!Scene.GameServices.Authenticated)
            return;
        Scene.GameServices.GetDailyRank_FastModeLeaderboard();
        // Shows whatever rank is stored after 3.1 seconds, or without the delay the one already
        // held; a rank of 0 changes nothing on screen.
        After(withDelay ? RankAnswerSeconds : 0, () => Screen.Menu.ShowDailyRank(GameData.DailyRankFastMode));
    }

    private void GoToCalibrationsPnl()
    {
        FillCalibrations();
        Animation.ShowCalibrationsPnl();
    }

    private void FillCalibrations() => Calibration.Fill(Screen.Calibrations.Fields, RoundTuning.FromStore(isPowerUp));

    private void OnCountDownStart(RoundTuning tuning)
    {
        FastModeState = FastModeState.Countdown;
        // The round has to exist before the calls below: the level text and the choice of puzzle
        // bank both read Scores, which belongs to Round.
        Round = new Round(tuning, isPowerUp, Time.Total);
        highScore = GameData.FastModeHighScore;
        SetBoardActive();
        display.Clear(scoreText: Scene.Texts.Number(0));
        ShowLevel();
        LoadNewPuzzle();
    }
}

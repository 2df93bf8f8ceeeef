/*
 * Plays whole rounds of the fast mode on a windowless game, from the start button through taps,
 * pauses and revives back to the menu, and checks score, level, clock and stored values. InRound
 * opens the menu, sets the chance of time items and starts the round; tests that need a special
 * device or an unstarted round build the game themselves. PlayFast taps at a pace counted in
 * steps, sixty to a second, and RunUntil waits for a state. The last tests need no game: they ask
 * ScoreManager and PuzzleDeck directly.
 */
using System.Globalization;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.FastMode;
using Sonvale.Game.Tests.Services;
using Sonvale.State;
using Sonvale.Windowless;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.Game.Tests.FastMode;

public class RoundTests
{
    // The first tap comes a third of a second into the round, when the board has slid in.
    [Theory]
    [InlineData(66, 27 * 5, 1)] // 27 taps in 30 s, no combo
    [InlineData(36, 12 * 5 + 113 * 10, 4)] // combo 1 from the 13th tap; three level-ups make 75 s and 125 taps
    public void A_steady_player_reaches_the_score_of_that_pace_and_it_is_kept(int stepsPerTap, int score, int level)
    {
        using var game = InRound();
        // With no number of taps given, play goes on until the round is over.
        game.PlayFast(stepsPerTap);
        Assert.Equal(
            (score, level),
            (game.Fast.Round.scoreManager.GetScore(), game.Fast.Round.scoreManager.currentLevelNumber)
        );

        game.RunUntil(() => game.Fast.FastModeState == FastModeState.InMenu);
        // The relaunch makes sure that the menu shows a score read from storage and not one left
        // in memory.
        game.Relaunch();
        game.WaitForMainScene();
        game.EnterFastMode();
        Assert.Equal($"{score}", game.FastScreen.Menu.TextHighScore.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Combo_2_starts_at_the_21st_quick_tap_and_ends_with_a_wrong_tap_or_a_rest(bool wrongTap)
    {
        using var game = InRound();
        var round = game.Fast.Round;
        game.PlayFast(stepsPerTap: 24, taps: 40);
        game.Run(0.2f);
        // At 0.4 s a tap, 12 taps pay 5, the next 8 pay 10 and the last 20 pay 20: 60 + 80 + 400 =
        // 540.
        Assert.Equal(
            ("540", "Level 3", ComboType.Combo2),
            (game.FastScreen.Header.scoreText.Text, game.FastScreen.Header.levelText.Text, round.lastComboType)
        );

        // Fetched in both cases, because the check below also reads its state when it was not
        // tapped.
        var wrong = game.WrongFastCell;
        if (wrongTap)
            game.Tap(wrong);
        game.Run(wrongTap ? 0.6f : 3);
        Assert.Equal((ComboType.NoCombo, false), (round.lastComboType, wrong.UserActionState));
        game.PlayFast(stepsPerTap: 24, taps: 1);
        // One plain tap adds 5 to the 540, so neither the wrong tap nor the rest cost any points.
        Assert.Equal(545, round.scoreManager.GetScore());
    }

    [Fact]
    public void A_time_item_pays_only_while_it_lives()
    {
        using var game = InRound(itemChance: 100);
        var timers = game.Fast.Round.timerController;
        // Takes the clock to about 27 s first, so that a reading near 30 after the tap can come
        // only from the item.
        timers.ConsumeTimers(3);
        game.PlayFast(stepsPerTap: 1, taps: 1);
        game.Run(0.8f);
        Assert.InRange(timers.GetGameTimerLeft(), 29.8f, 30);

        game.Run(7);
        float before = timers.GetGameTimerLeft();
        // The item has gone by itself, so the next tap finds nothing to collect and the clock just
        // runs down.
        Assert.Equal(0, game.Fast.Items.Count);
        game.PlayFast(stepsPerTap: 1, taps: 1);
        game.Run(1);
        Assert.True(timers.GetGameTimerLeft() < before);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_round_length_of_no_time_gives_a_round_of_the_standard_length(int stored)
    {
        var device = new Device();
        // The setting is placed on the device before the game is made from it, so that it is there
        // at launch.
        device.ReplaceContent("remote-config.json", ServicePlay.RemoteConfigWith(("fm_GameTimerValue", stored)));
        using var game = WindowlessGame.InFastMenu(device: device);
        game.StartRound();
        Assert.Equal(30, game.Fast.Round.timerController.GetGameTimerLeft(), 1f);
    }

    [Fact]
    public void Losing_the_focus_pauses_the_round_until_the_menu_is_closed()
    {
        using var game = InRound();
        game.Runtime.SetPaused(isPaused: true);
        float left = game.Fast.Round.timerController.GetGameTimerLeft();
        // Longer than the whole round of 30 s, so a clock that ran on without the focus would have
        // ended it.
        game.Run(40);
        game.Runtime.SetPaused(isPaused: false);
        game.PressEscape();
        game.RunUntil(() => game.Fast.IsRoundRunning, timeLimit: 1);
        // Compared without tolerance: neither the wait nor the closing of the menu may cost any
        // time.
        Assert.Equal(left, game.Fast.Round.timerController.GetGameTimerLeft());
    }

    [Fact]
    public void A_round_that_begins_without_the_focus_waits_for_the_player()
    {
        using var game = WindowlessGame.InFastMenu();
        game.Tap(game.FastScreen.Menu.StartButton);
        // The focus goes right after the tap on the start button, before the round is under way.
        game.Runtime.SetPaused(isPaused: true);
        game.Run(40);
        game.Runtime.SetPaused(isPaused: false);
        game.TapBesideTheBoard();
        game.RunUntil(() => game.Fast.IsRoundRunning, timeLimit: 1);
        Assert.Equal(30, game.Fast.Round.timerController.GetGameTimerLeft(), 0.1f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_round_given_up_stores_no_best_score_and_the_next_starts_afresh(bool refresh, int roundsCounted)
    {
        using var game = InRound();
        // These taps earn 60 + 80 + 5 x 20 = 240 points, so the zeros checked below show that
        // something was really dropped.
        game.PlayFast(stepsPerTap: 24, taps: 25);
        game.Run(0.2f);
        game.PressEscape();
        game.Run(0.5f);
        if (refresh)
            game.Scene.Menu.OnBtnRefresh_Clicked();
        else
            game.Scene.Menu.OnBtnBack_Clicked();
        // Back leads out of the fast mode, so it has to be entered again; after a refresh the next
        // round can start from where the game is.
        if (!refresh)
            game.EnterFastMode();

        game.StartRound();
        Assert.Equal(
            (0, roundsCounted),
            (GameData.FastModeHighScore, GameData.Preferences.GetInt("FastModePlayCounter"))
        );
        // The art stays the same after a refresh and moves on to the next after going back. The
        // default of 1 stands in while nothing is stored.
        Assert.Equal(refresh ? 1 : 2, GameData.Preferences.GetInt("FastArtID", 1));
        Assert.Equal(
            ("0", "Level 1", 1),
            (
                game.FastScreen.Header.scoreText.Text,
                game.FastScreen.Header.levelText.Text,
                game.FastScreen.boardParent.UniformScale
            )
        );
    }

    [Fact]
    public void A_revive_is_offered_once_and_outlasts_a_stall_over_the_vignette_and_a_loss_of_focus()
    {
        using var game = InRound();
        game.RunUntil(() => !game.Fast.IsRoundRunning);
        game.Stall(5);
        game.Runtime.SetPaused(isPaused: true);
        game.Run(20);
        game.Runtime.SetPaused(isPaused: false);
        game.Tap(game.FastScreen.Revive.YesButton);
        game.RunUntil(() => game.Fast.IsRoundRunning);
        game.Run(1);
        // A revived round gets about 30 s again, of which one has passed.
        Assert.InRange(game.Fast.Round.timerController.GetGameTimerLeft(), 28.9f, 29.1f);

        // This uses up the second clock too. The game must then be in the menu, since a second
        // offer would hold it in another state.
        game.Run(32);
        Assert.Equal(FastModeState.InMenu, game.Fast.FastModeState);
    }

    [Fact]
    public void Calibration_reads_a_point_in_every_locale_and_stays_up_for_a_text_that_is_no_number()
    {
        var device = new Device();
        device.WriteSettings("""{ "showCalibrationPanel": true }""");
        var culture = CultureInfo.CurrentCulture;
        // Portuguese uses a comma for decimals and a point for groups, so reading 7.2 by the
        // current culture could give 72.
        CultureInfo.CurrentCulture = new("pt-BR");
        using var game = WindowlessGame.InFastMenu(device: device);
        var panel = game.FastScreen.Calibrations;
        game.Tap(game.FastScreen.Menu.StartButton);
        game.Tap(panel.Fields[Calibration.All[0]]);
        game.Runtime.Input.Type("x");
        game.Tap(panel.StartButton);
        game.Step();
        // The text "30x" is no number, so it is reported and the round does not start.
        game.ExpectReport("FC879:");
        Assert.True(panel.IsActive);

        game.Tap(panel.Fields[Calibration.All[0]]);
        game.Runtime.Input.PressKey(Key.Backspace);
        game.Runtime.Input.Type("0");
        game.Step(2);
        game.Tap(panel.StartButton);
        CultureInfo.CurrentCulture = culture;
        // Backspace turns "30x" into "30" and the added 0 makes 300. The 7.2 comes from a field
        // that was not touched.
        Assert.Equal((300, 7.2f), (game.Fast.Round.Tuning.GameSeconds, game.Fast.Round.Tuning.Combo1Time));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(200, 1)]
    [InlineData(200.5f, 2)]
    [InlineData(3990, 10)]
    [InlineData(20000, 30)]
    public void A_score_belongs_to_the_first_level_that_ends_at_or_above_it(float score, int level) =>
        Assert.Equal(
            level,
            new ScoreManager(new() { LevelUpAlpha = 2, LevelUpPow = 1.3f }, new()).CalculateLevelHighScore(score)
        );

    [Theory]
    [InlineData(1, "Order_2_3_1Mirror", 1)]
    [InlineData(5, "Order_4_2Mirror", 0.45)]
    [InlineData(10, "Bonus_ez", 0.1)]
    [InlineData(10, "Hard", 0)]
    [InlineData(13, "Order_7", 0.3)]
    [InlineData(17, "Hard", 0.45)]
    public void Banks_come_as_often_as_the_level_asks(int level, string bank, double share)
    {
        var deck = new PuzzleDeck(ContentFiles.Shipped, new Random(1));
        // The fixed seed makes the count repeatable. The tolerance allows 300 picks of 20000
        // either way, so a share of 0 means very few picks, not strictly none.
        Assert.Equal(share, Enumerable.Range(0, 20000).Count(_ => deck.PickBank(level) == bank) / 20000.0, 0.015);
    }

    [Fact]
    public void No_puzzle_comes_twice_in_a_pass_through_its_bank()
    {
        var deck = new PuzzleDeck(ContentFiles.Shipped, new Random(1));
        // The list is loaded before puzzles are drawn from the bank by name.
        deck.LoadCurrentLevelList();
        Assert.Distinct(Enumerable.Range(0, 59).Select(_ => deck.GetPuzzleFromLevelBank("Hard").ID));
    }

    /// <summary>
    /// Time items are off unless a test asks for them, so that none lengthens a round whose clock
    /// or score is checked. The chance is set before the round starts. The caller owns the game and
    /// disposes of it.
    /// </summary>
    private static WindowlessGame InRound(int itemChance = 0)
    {
        var game = WindowlessGame.InFastMenu();
        GameData.RM_fm_NoPowerUpItemTimeProbability = itemChance;
        game.StartRound();
        return game;
    }
}

/*
 * Tests when a rewarded video pays its hints and how failed loads are retried. The first three
 * tests play the built-in interlude on the game's service screen. The others use ScriptedAds in
 * its place, which shows nothing and reports an outcome only when the test calls Report. Hints are
 * compared with the count taken before the video, and a paid video adds 3.
 */
using Sonvale.Services.Outside;
using Sonvale.State;
using Sonvale.Windowless;
using static Sonvale.Services.AdManager;

namespace Sonvale.Game.Tests.Services;

public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_interlude_pays_only_those_who_stay(bool toTheEnd, int hints)
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        int before = GameData.Hints;
        game.Scene.Ads.ShowRewardedVideo(PlacementRewarded.SpecialHint);
        game.WatchInterlude(toTheEnd);
        game.Run(1);

        Assert.Equal(before + hints, GameData.Hints);
        // Whether or not the player stayed, another video must be on offer afterwards.
        Assert.True(game.Scene.Ads.IsRewardedAdAvailable());
    }

    [Fact]
    public void The_interlude_waits_while_the_window_has_lost_the_focus()
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        int before = GameData.Hints;
        game.Scene.Ads.ShowRewardedVideo(PlacementRewarded.SpecialHint);
        // The interlude has to be on screen before the pause, or the test would not show that a
        // running one is halted.
        game.RunUntil(() => game.ServiceScreen is Sonvale.Local.Screens.Interlude, timeLimit: 2);
        game.Runtime.SetPaused(isPaused: true);
        // Ten seconds are more than the 7 allowed below for the interlude to end, so one that ran
        // on during the pause would have closed and paid by now.
        game.Run(10);
        Assert.Equal(before, GameData.Hints);
        Assert.NotNull(game.ServiceScreen);

        game.Runtime.SetPaused(isPaused: false);
        game.RunUntil(() => game.ServiceScreen is null, timeLimit: 7);
        game.Run(1);
        Assert.Equal(before + 3, GameData.Hints);
    }

    [Fact]
    public void Neither_a_tap_nor_Escape_reaches_the_game_under_the_interlude()
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        game.Scene.Ads.ShowRewardedVideo(PlacementRewarded.SpecialHint);
        game.Run(1);
        game.Tap(game.MissingCells[0]);
        game.PressEscape();
        game.Run(1);

        // Escape closes the interlude but does not open the game's menu, and the tap on a missing
        // cell places nothing.
        Assert.Null(game.ServiceScreen);
        Assert.Empty(game.PlacedCells);
        Assert.False(game.Animation.isMenuOpen);
    }

    [Fact]
    public void A_reward_just_after_the_close_pays_but_a_late_one_pays_for_no_video()
    {
        var ads = new ScriptedAds();
        using var game = WithAds(ads);
        int before = GameData.Hints;
        // The same count is expected after all three rounds. A reward 0.02 seconds after the close
        // pays 3 hints, one after 0.5 seconds pays nothing, and the last round, with no reward,
        // shows that the late one is not credited to the next video.
        foreach (float? rewardDelay in new float?[] { 0.02f, 0.5f, null })
        {
            game.Scene.Ads.ShowRewardedVideo(PlacementRewarded.SpecialHint);
            game.Run(0.5f);
            ads.Report(AdReport.Hidden);
            game.Run(rewardDelay ?? 0);
            if (rewardDelay is not null)
                ads.Report(AdReport.RewardReceived);
            game.Run(0.5f);
            Assert.Equal(before + 3, GameData.Hints);
        }
    }

    [Fact]
    public void A_failed_load_is_retried_ever_later_until_one_succeeds()
    {
        var ads = new ScriptedAds();
        using var game = WithAds(ads);
        // The wait doubles with each failure up to 64 seconds, and a successful load sets it back
        // to 2.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsUntilRetry()));
        ads.Report(AdReport.Loaded);
        Assert.Equal(2, SecondsUntilRetry());

        int SecondsUntilRetry()
        {
            int loads = ads.Loads,
                seconds = 0;
            ads.Report(AdReport.LoadFailed);
            // Two steps let the failure be handled, then time passes second by second until Load
            // is called again. The limit of 100 ends the loop if no retry comes.
            for (game.Step(2); ads.Loads == loads && seconds < 100; seconds++)
                game.Stall(1);
            return seconds;
        }
    }

    private static TestGame WithAds(ScriptedAds ads)
    {
        var game = TestGame.AtHome(device: new Device { AdaptServices = services => services with { Ads = ads } });
        // Gives the game time to call Start, which supplies the ad unit that Report needs.
        game.Run(0.5f);
        return game;
    }

    private sealed class ScriptedAds : IAdService
    {
        private string rewardedUnit = "";

        public event Action<string, AdReport>? Reported;

        public int Loads { get; private set; }

        /// <summary>
        /// Needs a subscriber to Reported, so it can only be called once the game listens.
        /// </summary>
        public void Report(AdReport report) => Reported!(rewardedUnit, report);

        public bool Start(string key, IReadOnlyList<string> adUnitIds, Action ready)
        {
            // Takes the first unit as the rewarded one and keeps it before ready runs, so that a
            // report made from then on names the right unit.
            rewardedUnit = adUnitIds[0];
            ready();
            return true;
        }

        public void SetConsent(bool isGiven) { }

        public void Load(string adUnitId) => Loads++;

        public bool IsReady(string adUnitId) => true;

        public void Show(string adUnitId) { }
    }
}

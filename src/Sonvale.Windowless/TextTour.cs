/*
 * Drives one windowless game through its screens as a lazy sequence. The game stands still at each
 * yielded name and plays on only when the caller asks for the next, so a screen must be examined
 * before moving on. The legs share the game and run in order, each from the state the last one
 * left, which is why most of them close what they opened after the yield.
 */
using Sonvale.Screens.Localization;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Windowless;

/// <summary>Plays through the screens that have something to read, and stops at each.</summary>
public static class TextTour
{
    public static Device DeviceFor(Language language) => new() { Locale = new(language.Codes[0], RegionOf(language)) };

    public static IEnumerable<(string Screen, WindowlessGame Game)> In(Language language)
    {
        // The game is disposed when the enumeration ends or is abandoned, so it must not be used
        // after the loop.
        using var game = new WindowlessGame(DeviceFor(language), () => WindowlessGame.Reach(world: 2, level: 12));
        Func<WindowlessGame, IEnumerable<string>>[] legs = [Arrival, Panels, InALevel, Services, FastMode];
        // SelectMany starts a leg only when the one before is used up.
        foreach (string screen in legs.SelectMany(leg => leg(game)))
            yield return (screen, game);
    }

    /// <summary>The consent screen knows Portuguese only by its regions.</summary>
    private static string RegionOf(Language language) => language.Region ?? (language.Codes is ["pt"] ? "PT" : "");

    private static IEnumerable<string> Arrival(WindowlessGame game)
    {
        var consent = game.WaitForConsentScreen();
        game.Run(2);
        yield return "consent";
        game.Tap(consent.AcceptButton);
        game.WaitForMainScene();
        game.WaitForHome();
        game.Run(8);
        yield return "home";
        game.ToggleMenu();
        yield return "menu";
        // Runs when the caller moves on, and closes the menu so that the panels open over the
        // plain home screen.
        game.ToggleMenu();
    }

    private static IEnumerable<string> Panels(WindowlessGame game)
    {
        foreach (var (name, show) in game.Panels.Rows.SelectMany(row => row.OverHome))
        {
            show();
            game.Settle();
            yield return name;
            game.GoBack();
        }
    }

    private static IEnumerable<string> InALevel(WindowlessGame game)
    {
        // A positive distance strokes to the right, away from the next world. Swipe returns once
        // the home screen is at rest again.
        game.Swipe(300);
        game.Run(2);
        game.EnterLevel(world: 1, level: 3);
        game.Run(6);
        yield return "hint-lesson";
        game.SolveLevel();
        game.Continue();
        game.EnterLevel(world: 1, level: 26);
        game.Run(3);
        yield return "lesson";

        game.ToggleMenu();
        game.Choose(game.MenuScreen.btnShop);
        game.Run(1);
        yield return "hints";
        // The count is set behind the shop's back while it is open, so its text has to be
        // refreshed by hand.
        GameData.Hints = 0;
        game.Scene.Shop.TxtHintcountUpdate();
        yield return "no-hints";
        game.GoBack();
        // The menu was opened before the shop, so it is toggled once more after the shop is left.
        game.ToggleMenu();
        game.Animation.ShowHintSpecialOfferLarge();
        game.Settle();
        yield return "hint-offer";
        game.GoBack();
    }

    private static IEnumerable<string> Services(WindowlessGame game)
    {
        game.Scene.Ads.ShowRewardedVideo(AdManager.PlacementRewarded.ShopHint_1);
        game.Run(2);
        yield return "interlude";
        game.WatchInterlude();
        game.Scene.GameServices.ShowAchievementsUI();
        game.Run(1);
        yield return "achievements";
        game.GoBack();
        game.Scene.GameServices.ShowLeaderBoardUI();
        game.Run(1);
        yield return "leaderboards-empty";
        game.GoBack();
        // The score goes in between the two visits, so the first shows the empty boards and the
        // second has an entry.
        game.Scene.GameServices.ReportScoreToFastModeLeaderboard(1240);
        game.Scene.GameServices.ShowLeaderBoardUI();
        game.Run(1);
        yield return "leaderboards";
    }

    private static IEnumerable<string> FastMode(WindowlessGame game)
    {
        // The leaderboards are still open from the leg before, and the relaunch leaves them
        // behind.
        game.Relaunch();
        game.WaitForMainScene();
        game.EnterFastMode();
        game.Run(2);
        yield return "fast-menu";
        game.Animation.ShowPowerUpSpecialOffer();
        game.Settle();
        yield return "power-up";
        game.GoBack();
        game.StartRound();
        // One tap per call, so the loop looks for the level-up text after each tap and stops while
        // it is up.
        while (!game.FastScreen.fastLevelUpText.IsActive)
            game.PlayFast(stepsPerTap: 20, taps: 1);
        yield return "fast-level-up";
        // Nothing is tapped from here on, so the round runs down by itself until the revive offer
        // appears.
        game.RunUntil(() => game.FastScreen.Revive.IsActive, timeLimit: 120);
        game.Run(1);
        yield return "fast-revive";
    }
}

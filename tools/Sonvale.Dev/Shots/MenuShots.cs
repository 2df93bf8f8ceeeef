/*
 * Walks through three games, a first launch, a level and fast mode, and shoots the menu and the
 * panels in each. Menu and panels are opened and closed in pairs within one running game, so a
 * missing ToggleMenu or GoBack would spoil the pictures after it.
 */
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>The first launch, the radial menu on every screen, and every panel.</summary>
public static class MenuShots
{
    public static void Write(string folder)
    {
        FirstLaunch(folder);
        InALevel(folder);
        InFastMode(folder);
    }

    private static void FirstLaunch(string folder)
    {
        // Nothing is prepared, so the splash and consent screens come up and must be passed before
        // the home screen can be reached.
        using var game = new WindowlessGame();
        game.Shoot(folder, "start-splash");
        var consent = game.WaitForConsentScreen();
        game.Shoot(folder, "start-consent", after: 2);
        game.Tap(consent.AcceptButton);
        game.Shoot(folder, "start-accepted", after: 0.5f);
        game.WaitForMainScene();
        game.WaitForHome();

        game.ToggleMenu();
        game.Shoot(folder, "menu-home");
        game.ToggleMenu();

        foreach (var (name, show) in game.Panels.Rows.SelectMany(row => row.OverHome))
        {
            show();
            game.Shoot(folder, "panel-" + name, after: 2);
            // Closes the panel, so that the next one opens over a clear home screen.
            game.GoBack();
        }
    }

    private static void InALevel(string folder)
    {
        using var game = WindowlessGame.InLevel(world: 4, level: 15, () => GameData.Hints = 2);
        game.Run(2);
        game.ToggleMenu();
        game.Shoot(folder, "menu-level");
        game.Tap(game.MenuScreen.btnShop);
        game.Shoot(folder, "panel-hints", after: 2);
        game.GoBack();
        // Closes the menu opened before the shop was tapped; GoBack has only closed the panel.
        game.ToggleMenu();

        game.Animation.ShowHintSpecialOfferLarge();
        game.Shoot(folder, "panel-hint-offer", after: 2);
        game.GoBack();
        game.Shoot(folder, "menu-small-offer", after: 6);
        game.SolveLevel();
        game.Shoot(folder, "menu-camera", after: 2);
    }

    private static void InFastMode(string folder)
    {
        using var game = WindowlessGame.InFastMenu();
        game.ToggleMenu();
        game.Shoot(folder, "menu-fast");
        game.ToggleMenu();
        game.Animation.ShowPowerUpSpecialOffer();
        game.Shoot(folder, "panel-power-up", after: 2);
        game.GoBack();
        game.StartRound();
        // Going back during a running round is what brings up the pause picture.
        game.GoBack();
        game.Shoot(folder, "menu-paused");
    }
}

using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>The home screen: a world in progress, a locked one, and the way from a finished world to the next.</summary>
public static class HomeShots
{
    public static void Write(string folder)
    {
        using (var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(world: 1, level: 33)))
        {
            game.Shoot(folder, "home", after: 2.6f);
            game.Swipe(-300);
            game.Shoot(folder, "home-locked", after: 2);
        }
        using (var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(world: 1, level: 50)))
        {
            game.SkipGuides();
            game.StartWorld();
            game.SolveLevel();
            game.Continue();
            game.Shoot(folder, "home-finished", after: 0.6f);
            game.Shoot(folder, "home-unlocking", after: 1.2f);
            game.Shoot(folder, "home-unlocked", after: 3);
        }
    }
}

/*
 * Makes one fresh game for each world and saves a picture of it, at home or in a half-solved
 * level. The two methods that set up a game are public and hand it over still running, so whoever
 * calls them has to dispose it.
 */
using Sonvale.Presentation.Background;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Shots;

/// <summary>Every world, behind the home screen and behind a level.</summary>
public static class WorldShots
{
    private const float SecondsIn = 7;
    private const int ShownLevel = 23;

    public static void WriteHomes(string folder)
    {
        for (int world = 1; world <= WorldArt.All.Count; world++)
        {
            using var game = AtHomeIn(world);
            game.SavePicture(Path.Combine(folder, $"world-{world:00}.png"));
        }
    }

    public static void WriteLevels(string folder)
    {
        for (int world = 1; world <= WorldArt.All.Count; world++)
        {
            using var game = HalfSolvedIn(world);
            game.SavePicture(Path.Combine(folder, $"level-{world:00}.png"));
        }
    }

    public static WindowlessGame AtHomeIn(int world)
    {
        var game = WindowlessGame.AtHome(() =>
        {
            // Both are set, so that the home screen stands at this world and finds it unlocked.
            GameData.WorldProgress = GameData.UnlockedWorlds = world;
            Progress.SetProgress(world, ShownLevel);
        });
        game.Run(SecondsIn);
        return game;
    }

    public static WindowlessGame HalfSolvedIn(int world)
    {
        var game = WindowlessGame.InLevel(world, ShownLevel);
        game.Run(SecondsIn);
        var missing = game.MissingCells;
        // The half is rounded down: of 7 missing cells 3 are tapped, and a single one is left
        // alone.
        foreach (var cell in missing.Take(missing.Count / 2))
        {
            game.Tap(cell);
            game.Run(1);
        }
        return game;
    }
}

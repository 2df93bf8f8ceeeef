/*
 * Drives one game from the consent screen through every level of each world, then through a round
 * of fast mode. Most levels end with Continue, but every 37th ends with a relaunch, after which
 * the loop goes on from the progress that the game reports. At the end the progress is compared
 * with the expected text, first in memory and then in the saved files. A failed Check throws, so
 * Run returns 0 only when all of them held.
 */
using System.Diagnostics;
using System.Text;
using Sonvale.FastMode;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Playing;

/// <summary>Plays the whole game through pointer events, from the first launch through every level to a round of fast mode.</summary>
public static class Playthrough
{
    /// <summary>Shares no factor with the chapter length, so relaunches fall on every place in a chapter.</summary>
    private const int LevelsBetweenRelaunches = 37;

    public static int Run()
    {
        var watch = Stopwatch.StartNew();
        int levels = 0;
        int launches = 1;
        using (var game = new WindowlessGame())
        {
            game.AnswerConsent();
            for (int world = 1; world <= Progress.WorldCount; world++)
            {
                while (Progress.GetProgressInWorld(world) < Progress.Finished)
                {
                    if (!game.Level.Enabled)
                        game.StartWorld();
                    Check(game.Level.currentWorldID == world, $"world {world} did not come up");
                    game.SolveLevel();
                    // Counted across worlds, so levels 37, 74, 111 and so on relaunch with the win
                    // still showing, before Continue is tapped.
                    if (++levels % LevelsBetweenRelaunches != 0)
                    {
                        game.Continue();
                        continue;
                    }
                    game.Run(1);
                    game.Relaunch();
                    game.WaitForMainScene();
                    launches++;
                }
                game.ThrowIfAnythingWasReported();
            }

            PlayFastMode(game);
            string expected =
                $"24:{string.Join(':', Enumerable.Repeat(Progress.Finished, Progress.WorldCount))}:{GameData.NotesPlayed}";
            Check(Encoding.ASCII.GetString(GameData.ToBytes) == expected, "the stored progress is not complete");
            // The game keeps running until a file holds the text. Contains is enough, as the file
            // may hold more than the progress.
            game.RunUntil(() => SavedGames(game).Any(file => file.Contains(expected)));
            Console.WriteLine($"Saved game: {expected}");
        }
        Console.WriteLine(
            $"{levels} levels and a round of fast mode in {launches} launches, nothing reported ({watch.Elapsed.TotalSeconds:F0} s)."
        );
        return 0;
    }

    private static void PlayFastMode(WindowlessGame game)
    {
        game.EnterFastMode();
        game.StartRound();
        game.PlayFast(stepsPerTap: 20, taps: 200);
        game.RunUntil(() => game.Fast.FastModeState == FastModeState.InMenu);
        // The game began as a new one, so a best score above zero comes from this round.
        Check(GameData.FastModeHighScore > 0, "the round left no best score");
    }

    /// <summary>
    /// Read afresh at each call, so RunUntil sees files written in the meantime. The folder must
    /// exist, or the enumeration throws.
    /// </summary>
    private static IEnumerable<string> SavedGames(WindowlessGame game) =>
        Directory
            .EnumerateFiles(Path.Combine(game.Device.Folder, "SavedGames"), "*", SearchOption.AllDirectories)
            .Select(File.ReadAllText);

    private static void Check(bool holds, string complaint)
    {
        if (!holds)
            throw new InvalidOperationException($"Playthrough: {complaint}.");
    }
}

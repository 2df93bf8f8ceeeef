/*
 * Plays the game at random from prepared starting points, one seeded game for each, and throws at
 * the first thing that goes wrong. Run builds each game and hands it to Play, which alternates
 * stretches of weighted random antics with a walk back to the home screen. After each antic come
 * the checks for reports and for lost progress. The step count and the progress seen so far are
 * kept here and not in the game, so they outlive a relaunch. The antics share one Random, so a
 * draw added or moved changes all that follows for the same seed.
 */
using System.Globalization;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Puzzle;
using Sonvale.Scenes;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Playing;

/// <summary>
/// A seeded player without sense: it presses and drags anywhere, hits Escape, looks away, stalls and relaunches, with
/// enough right taps to get on. Nothing may be reported, no progress may fall, and a way home must always be left.
/// </summary>
public sealed class Monkey
{
    /// <summary>
    /// The exclusive upper bound of a stretch, not its fixed length: 0 to 4999 steps are drawn, and
    /// a draw of 0 goes straight to the home check.
    /// </summary>
    private const int StepsBetweenChecks = 5000;

    /// <summary>
    /// The steps are shared out evenly over these entries and each takes the next seed, so a new
    /// entry shortens every run, and one put in the middle shifts the seeds of those after it.
    /// </summary>
    private static readonly (string Name, Action Prepare)[] States =
    [
        ("a new player", () => { }),
        ("the end of world 1", () => WindowlessGame.Reach(1, 48)),
        ("no hints left", () => Also(() => GameData.Hints = 0, world: 7, level: 44)),
        ("the end of world 23", () => WindowlessGame.Reach(23, 49)),
        ("a second pass", () => Also(() => Progress.SetSecondProgress(24, 49), world: 24, level: Progress.Finished)),
    ];

    private readonly WindowlessGame game;
    private readonly Random random;
    private readonly (int Weight, Action Act)[] antics;
    /// <summary>
    /// The level last seen in each world, with world 1 at index 0. It starts at zero, so the first
    /// check only records what the starting point prepared.
    /// </summary>
    private readonly int[] progress = new int[Progress.WorldCount];
    private long stepsOfEarlierLaunches;

    private Monkey(WindowlessGame game, int seed)
    {
        (this.game, random) = (game, new(seed));
        // The weights are relative and Play adds them up. They come to 985 here, so a relaunch is
        // drawn about once in 985 antics.
        antics =
        [
            (250, TapRightCell),
            (50, PlayWellForAWhile),
            (160, () => game.Tap(Anywhere())),
            (200, TapSomeWidget),
            (40, () => game.Drag(Anywhere(), Anywhere(), steps: random.Next(1, 12))),
            (10, HoldSomewhere),
            (30, game.PressEscape),
            (12, LookAway),
            (12, () => game.Stall(0.1f + 4 * random.NextSingle())),
            (200, () => game.Step(random.Next(1, 30))),
            (20, () => game.Step(random.Next(60, 400))),
            (1, Relaunch),
        ];
    }

    private long Steps => stepsOfEarlierLaunches + game.Runtime.Time.Steps;

    /// <param name="args">The number of steps in all, and the first seed.</param>
    public static int Run(string[] args)
    {
        int steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1_000_000;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        foreach (var (name, prepare) in States)
        {
            Console.Write($"Seed {seed}, from {name}: ");
            using var game = new WindowlessGame(new Device { Seed = seed }, prepare);
            int before = Progress.TotalLevelPlayed();
            // The device above and the monkey get the same seed, as seed++ passes the old value.
            // By default each of the five states plays 1,000,000 / 5 = 200,000 steps.
            new Monkey(game, seed++).Play(steps / States.Length);
            Console.WriteLine(
                $"{Progress.TotalLevelPlayed() - before} new levels, {GameData.Preferences.GetInt("FastModePlayCounter")} fast rounds, {GameData.SessionCount} launches."
            );
        }
        // Reached only if every state held: a failure leaves as an exception, and the states after
        // it are not played.
        return 0;
    }

    private static void Also(Action more, int world, int level)
    {
        // Reach comes first, so that it cannot overwrite what the extra step sets.
        WindowlessGame.Reach(world, level);
        more();
    }

    private void Play(int steps)
    {
        int totalWeight = antics.Sum(antic => antic.Weight);
        while (Steps < steps)
        {
            for (long until = Steps + random.Next(StepsBetweenChecks); Steps < until; )
            {
                int draw = random.Next(totalWeight);
                // Each weight is taken off the draw until it falls below zero. A draw of 270
                // leaves 20 after the first entry and -30 after the second, so PlayWellForAWhile
                // acts. The draw is below the total, so some entry is always found.
                antics.First(antic => (draw -= antic.Weight) < 0).Act();
                if (game.Runtime.IsQuitting)
                    Relaunch();
                game.ThrowIfAnythingWasReported();
                CheckThatNoProgressFell();
            }
            // Must come before the next two calls, which both count on a clear home screen.
            FindTheWayHome();
            CheckThatHomeShowsTheCurrentWorld();
            game.StartWorld();
        }
    }

    private Vector2 Anywhere() => game.Runtime.Screen * new Vector2(random.NextSingle(), random.NextSingle());

    private void TapRightCell()
    {
        if (game.Runtime.Scene is not MainScene)
            return;
        var blocks = game.Fast.Enabled ? game.Fast.board.BlockList : game.Level.board.BlockList;
        // The first block that differs from the solution will do, whether it is still missing or
        // wrongly set; on a finished board nothing is tapped.
        if (blocks.Find(IsNotAsItShouldBe) is { } block)
            game.Tap(block);

        static bool IsNotAsItShouldBe(Block block) =>
            block.layer1Object is not null && block.IsCorrectBlock != block.UserActionState;
    }

    private void PlayWellForAWhile()
    {
        for (int taps = random.Next(40); taps > 0; taps--)
        {
            TapRightCell();
            game.Step(random.Next(8));
        }
    }

    private void TapSomeWidget()
    {
        var buttons = game.Runtime.Root.Descendants().OfType<Button>().Where(button => button.IsActiveInScene).ToList();
        buttons.RemoveAll(button => !new Box(default, game.Runtime.Screen).Contains(button.ScreenCenter));
        if (buttons.Count > 0)
            game.Tap(buttons[random.Next(buttons.Count)]);
    }

    private void HoldSomewhere()
    {
        game.Runtime.Input.Press(Anywhere());
        game.Step(random.Next(120));
        // The point is drawn anew, so the release mostly lands far from the press, with no drag
        // between them.
        game.Runtime.Input.Release(Anywhere());
    }

    private void LookAway()
    {
        game.Runtime.SetPaused(isPaused: true);
        game.Step(random.Next(60));
        game.Runtime.SetPaused(isPaused: false);
    }

    private void Relaunch()
    {
        // Steps has to be read before the relaunch, as the sum relies on the game's own counter
        // starting over. With 3000 earlier steps and 1200 in this launch, 4200 are carried on.
        stepsOfEarlierLaunches = Steps;
        game.Relaunch();
    }

    private void CheckThatNoProgressFell()
    {
        for (int i = 0; i < progress.Length; i++)
        {
            int now = Progress.GetProgressInWorld(i + 1);
            progress[i] =
                now >= progress[i]
                    ? now
                    : throw new InvalidOperationException($"World {i + 1} fell back to level {now}.");
        }
    }

    private void CheckThatHomeShowsTheCurrentWorld()
    {
        float offCentre = game.ButtonOf(game.CurrentWorld).ScreenCenter.X - game.Runtime.Screen.X / 2;
        if (MathF.Abs(offCentre) > 1 || GameData.WorldProgress != game.CurrentWorld)
            throw new InvalidOperationException($"The home screen does not show world {game.CurrentWorld}.");
    }

    /// <summary>As a player would: wait for things to settle, close the menu and press Escape until the home screen is clear.</summary>
    private void FindTheWayHome()
    {
        // Each try waits, then takes at most one action, so that its effect has settled before the
        // next look. An open menu is toggled on even tries and met with Escape on odd ones, so one
        // blocked way does not use up all the tries. While a round runs and no menu is open, it
        // only waits.
        for (int tries = 0; tries < 40; tries++)
        {
            game.Run(3);
            if (game.Runtime.IsQuitting)
                Relaunch();
            else if (game.Runtime.Scene is not MainScene)
                game.AnswerConsent();
            else if (
                game.IsHomeAtRest
                && game.HomeScreen.Descendants().Contains(game.Runtime.Pointer.WidgetAt(game.Runtime.Screen / 2))
                && !game.Animation.isMenuOpen
            )
                return;
            else if (game.Animation.isMenuOpen && tries % 2 == 0)
                game.ToggleMenu();
            else if (!game.Fast.IsRoundRunning)
                game.PressEscape();
        }
        // Saved before the throw, to show what stood in the way.
        game.SavePicture(Path.Combine(Path.GetTempPath(), "sonvale-monkey.png"));
        throw new InvalidOperationException(
            "There is no way back to the home screen; see sonvale-monkey.png among the temporary files."
        );
    }
}

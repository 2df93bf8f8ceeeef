using System.Diagnostics;
using SDL;
using Sonvale.Desktop;
using Sonvale.Desktop.Windowing;
using Sonvale.Dev.Playing;
using Sonvale.Engine.Scenes;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Benchmarks;

/// <summary>Plays in a real window of 540 x 960, at the real pace, and prints one "name figure" line for each measurement.</summary>
public sealed class WindowBenchmark : IDisposable
{
    private readonly GameWindow window = new(Runtime.StandardScreen, Runtime.StandardScreen / 2);
    private readonly List<double> frames = [];
    private long frameBegan = Stopwatch.GetTimestamp();

    private WindowBenchmark()
    {
        // Waiting for the display would hide what a frame costs.
        SDL3.SDL_GL_SetSwapInterval(0);
        window.Show();
    }

    public static void ShowBareWindow()
    {
        using var bench = new WindowBenchmark();
        bench.Frame(_ => { });
        Console.Error.WriteLine("shown");
        for (int i = 0; i < 240; i++)
            bench.Frame(_ => { });
        Print("frame", bench.frames.Percentile(50));
        Print("resident", Megabytes(Environment.WorkingSet));
    }

    public static void TourTheGame()
    {
        using var bench = new WindowBenchmark();
        using var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(Progress.WorldCount, 1));
        using var audio = new AudioDevice(game.Runtime.Audio);
        game.SkipGuides();
        for (int tour = 1; tour <= 2; tour++)
        {
            var worlds = Enumerable.Range(1, Progress.WorldCount).Select(world => bench.Visit(game, world)).ToList();
            bench.Watch(game, () => game.Run(11));
            GC.Collect();
            Print($"resident-{tour}", Megabytes(Environment.WorkingSet));
            Print($"heap-{tour}", Megabytes(GC.GetTotalMemory(forceFullCollection: true)));
            Print(
                $"objects-{tour}",
                game.Runtime.Root.Descendants().Except(game.Scene.Background.Descendants()).Count()
            );
            if (tour > 1)
                continue;
            var heaviest = worlds.MaxBy(visit => visit.FullBoard);
            Print("world", heaviest.World);
            Print("world-frame", heaviest.FullBoard);
            Print("change-longest", worlds.Max(visit => visit.LongestAfterChange));
        }
        bench.TimeFastMode(game);
        bench.TimePlay(game);
    }

    public void Dispose() => window.Dispose();

    private static void Print(string name, double figure) => Console.WriteLine($"{name} {figure}");

    private static double Megabytes(long bytes) => bytes / 1048576.0;

    /// <summary>Goes to the world with the next instrument, builds the figure of its last level, and comes home.</summary>
    private (int World, double FullBoard, double LongestAfterChange) Visit(WindowlessGame game, int world)
    {
        game.Scene.Instruments.On_BtnInstrument_Clicked((Instrument)(world % Enum.GetValues<Instrument>().Length));
        game.Scene.Worlds.LoadWorld(world);
        Watch(game, game.WaitForHome);
        double longest = Watch(game, () => game.Run(0.6f)).Max();

        // Unseen, so that the background fills up without the wait.
        game.Run(15);
        game.EnterLevel(world, Progress.LevelsPerWorld);
        game.SolveAllButOneBlock();
        game.Run(2);
        double fullBoard = Watch(game, () => game.Run(1)).Percentile(50);
        game.Level.OnclickBackToMenu();
        game.WaitForHome();
        return (world, fullBoard, longest);
    }

    private void TimeFastMode(WindowlessGame game)
    {
        game.EnterFastMode();
        game.StartRound();
        game.PlayFast(stepsPerTap: 15, taps: 40);
        Print("fast-frame", Watch(game, () => game.PlayFast(stepsPerTap: 15, taps: 20)).Percentile(50));
        game.Fast.OnclickBackToHome_FromGame();
        game.WaitForHome();
    }

    private void TimePlay(WindowlessGame game)
    {
        game.EnterLevel(game.CurrentWorld, 1);
        Watch(game, () => game.Run(1));
        var times = Watch(
            game,
            () =>
            {
                for (int level = 0; level < 4; level++)
                {
                    foreach (var cell in game.MissingCells)
                    {
                        game.Run(0.25f);
                        game.Tap(cell);
                    }
                    game.WaitForWinToEnd();
                    game.Continue();
                }
            }
        );
        Print("play-median", times.Percentile(50));
        Print("play-99", times.Percentile(99));
    }

    /// <summary>Shows every step of this play, and gives what each cost together with its picture, in milliseconds.</summary>
    private List<double> Watch(WindowlessGame game, Action play)
    {
        frames.Clear();
        frameBegan = Stopwatch.GetTimestamp();
        game.Stepped = () => Frame(game.Runtime.Draw);
        play();
        game.Stepped = null;
        return [.. frames];
    }

    private void Frame(Action<SkiaSharp.SKCanvas> draw)
    {
        SDL3.SDL_PumpEvents();
        window.Draw(draw);
        var cost = Stopwatch.GetElapsedTime(frameBegan);
        frames.Add(cost.TotalMilliseconds);
        if (frames.Count > 1 && cost.TotalSeconds < FrameTime.StepLength)
            Thread.Sleep(TimeSpan.FromSeconds(FrameTime.StepLength) - cost);
        frameBegan = Stopwatch.GetTimestamp();
    }
}

using System.Diagnostics;
using System.Runtime;
using SDL;
using Sonvale.Desktop;
using Sonvale.Desktop.Windowing;
using Sonvale.Engine.Scenes;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Dev.Benchmarks;

/// <summary>Plays in a real window at the real pace, and prints one "name figure" line for each measurement.</summary>
public sealed class WindowBenchmark : IDisposable
{
    public static readonly Vector2 SmallWindow = Runtime.StandardScreen / 2;

    private static readonly SkiaSharp.SKPaint Fill = new() { Color = SkiaSharp.SKColors.White };

    // What a world's home shows, unseen, before one second of it is watched.
    private const float ArrivalSeconds = 5;
    private const float UnseenSeconds = 10;
    private const float CatchUpSeconds = 0.25f;

    private readonly GameWindow window;

    // Room for the longest watch, so that the list does not grow while it is watched.
    private readonly List<double> frames = new(capacity: 1 << 14);
    private long frameBegan = Stopwatch.GetTimestamp();

    private WindowBenchmark(Vector2 size)
    {
        window = new(Runtime.StandardScreen, size);
        // Waiting for the display would hide what a frame costs.
        SDL3.SDL_GL_SetSwapInterval(0);
        window.Show();
    }

    /// <summary>A window that clears its screen and shows it, frame after frame.</summary>
    /// <param name="withRectangle">
    /// Whether it also fills one small rectangle a frame: a software renderer may hold far more for drawing any shape at
    /// all than for clearing, and this window says how much of the game's memory that is.
    /// </param>
    public static void ShowBareWindow(Vector2 size, bool withRectangle = false)
    {
        Action<SkiaSharp.SKCanvas> draw = withRectangle ? ClearAndFill : Clear;
        using var bench = new WindowBenchmark(size);
        bench.Frame(draw);
        Console.Error.WriteLine("shown");
        var bare = bench.Watch(() =>
        {
            for (int i = 0; i < 240; i++)
                bench.Frame(draw);
        });
        Print("frame", bare.Frames.Percentile(50));
        Print("cpu", bare.CpuPerFrame);
        Print("resident", Megabytes(Environment.WorkingSet));
        ResidentMemory.Tell();
    }

    public static void TourTheGame()
    {
        using var bench = new WindowBenchmark(SmallWindow);
        using var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(Progress.WorldCount, 1));
        // A sound card that takes the sound as a real one would, the same on every machine, and the same whether the tour
        // runs alone or in the whole bench: without one the mixer makes no sound, and holds none of the memory for it.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using var audio = new AudioDevice(game.Runtime.Audio);
        game.SkipGuides();
        // The first frames of all are the launch's, not a world's.
        bench.Watch(game, () => game.Run(1));
        AudioDevice.ForgetGaps();
        var longestGap = TimeSpan.Zero;
        var steady = new List<(string Where, double Bytes)>();
        for (int tour = 1; tour <= 2; tour++)
        {
            var worlds = Enumerable.Range(1, Progress.WorldCount).Select(world => bench.Visit(game, world)).ToList();
            bench.Watch(game, () => game.Run(11));
            Print($"change-longest-{tour}", worlds.Max(visit => visit.LongestAfterChange));
            Print($"change-world-{tour}", worlds.MaxBy(visit => visit.LongestAfterChange).World);
            steady.AddRange(worlds.Select(visit => ($"home of world {visit.World}", visit.Home.BytesPerFrame)));
            steady.AddRange(worlds.Select(visit => ($"home of world {visit.World}, unseen", visit.UnseenBytesPerStep)));
            steady.AddRange(worlds.Select(visit => ($"board of world {visit.World}", visit.FullBoard.BytesPerFrame)));
            // The bench's own full collections, which read the memory, hold the mixing thread as the game never does.
            longestGap = TimeSpan.FromTicks(Math.Max(longestGap.Ticks, AudioDevice.LongestGap.Ticks));
            GC.Collect();
            Print($"resident-{tour}", Megabytes(Environment.WorkingSet));
            ResidentMemory.Tell();
            Print($"heap-{tour}", Megabytes(GC.GetTotalMemory(forceFullCollection: true)));
            AudioDevice.ForgetGaps();
            Print(
                $"objects-{tour}",
                game.Runtime.Root.Descendants().Except(game.Scene.Background.Descendants()).Count()
            );
            if (tour > 1)
                continue;
            var heaviest = worlds.MaxBy(visit => visit.FullBoard.CpuPerFrame);
            Print("world", heaviest.World);
            Print("world-frame", heaviest.FullBoard.Frames.Percentile(50));
            Print("world-cpu", heaviest.FullBoard.CpuPerFrame);
        }
        steady.Add(("fast mode", bench.TimeFastMode(game)));
        bench.TimePlay(game);
        Print("audio-gap", Math.Max(longestGap.TotalMilliseconds, AudioDevice.LongestGap.TotalMilliseconds));
        var most = steady.MaxBy(place => place.Bytes);
        Print("allocated", most.Bytes);
        Console.Error.WriteLine($"The most allocated in steady play: {most.Bytes:0.##} bytes a frame, {most.Where}");
        Console.Error.WriteLine(
            "Next: "
                + string.Join(
                    ", ",
                    steady
                        .OrderByDescending(place => place.Bytes)
                        .Skip(1)
                        .Take(6)
                        .Select(place => $"{place.Where} {place.Bytes:0.##}")
                )
        );
    }

    /// <summary>The full board of one world, in a window of any size.</summary>
    public static void ShowBoard(Vector2 size, int world)
    {
        using var bench = new WindowBenchmark(size);
        using var game = WindowlessGame.AtHome(() => WindowlessGame.Reach(Progress.WorldCount, 1));
        game.SkipGuides();
        var visit = bench.Visit(game, world);
        Print("frame", visit.FullBoard.Frames.Percentile(50));
        Print("cpu", visit.FullBoard.CpuPerFrame);
    }

    public void Dispose() => window.Dispose();

    private static void Clear(SkiaSharp.SKCanvas canvas) => canvas.Clear(SkiaSharp.SKColors.Black);

    private static void ClearAndFill(SkiaSharp.SKCanvas canvas)
    {
        canvas.Clear(SkiaSharp.SKColors.Black);
        canvas.DrawRect(10, 10, 40, 40, Fill);
    }

    private static void Print(string name, double figure) => Console.WriteLine($"{name} {figure}");

    private static double Megabytes(long bytes) => bytes / 1048576.0;

    /// <summary>Goes to the world with the next instrument, builds the figure of its last level, and comes home.</summary>
    private WorldVisit Visit(WindowlessGame game, int world)
    {
        game.Scene.Instruments.OnInstrumentClicked((Instrument)(world % Enum.GetValues<Instrument>().Length));
        game.Scene.Worlds.LoadWorld(world);
        var arriving = Watch(game, game.WaitForHome).Frames;
        double longest = arriving.Concat(Watch(game, () => game.Run(0.6f)).Frames).Max();

        // Unseen, so that the background fills up without the wait. Past the arrival its steps count as well: a world's
        // creatures are born every few seconds, and the one second watched would miss most births.
        game.Run(ArrivalSeconds);
        double unseen = AllocatedPerStep(game, UnseenSeconds);
        // The first frames after it draw for the first time what came on while it was unseen, such as a picture at a
        // new size, which the frames of steady play would have paid as it first showed.
        Watch(game, () => game.Run(CatchUpSeconds));
        var home = Watch(game, () => game.Run(1));
        game.EnterLevel(world, Progress.LevelsPerWorld);
        game.SolveAllButOneBlock();
        Settle(game);
        var fullBoard = Watch(game, () => game.Run(1));
        game.Level.OnclickBackToMenu();
        game.WaitForHome();
        return new(world, fullBoard, home, unseen, longest);
    }

    /// <summary>What the main thread allocates in each step of some seconds of play, unseen.</summary>
    private static double AllocatedPerStep(WindowlessGame game, float seconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Run(seconds);
        return (GC.GetAllocatedBytesForCurrentThread() - allocated) / MathF.Round(seconds * FrameTime.StepsPerSecond);
    }

    /// <summary>
    /// Shows the play until the runtime has stopped compiling for it. A board's first frames compile its drawing, and
    /// the runtime compiles the busiest of it again, faster, a little later, on threads of its own: that is paid once,
    /// not in every frame, so the frames a figure counts come after it.
    /// </summary>
    private void Settle(WindowlessGame game)
    {
        // Watched a quarter of a second at a time: at least 2 s, at most 10 s, and until a whole second compiles nothing.
        const float watch = 0.25f;
        const int least = 8,
            most = 40,
            quietToEnd = 4;
        long compiled = JitInfo.GetCompiledMethodCount();
        for (int watched = 1, quiet = 0; watched <= most && (watched <= least || quiet < quietToEnd); watched++)
        {
            Watch(game, () => game.Run(watch));
            long now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    private double TimeFastMode(WindowlessGame game)
    {
        game.EnterFastMode();
        game.StartRound();
        // Drawn, so that what the first frames of a round make once, such as the score's digits, is behind the count.
        Watch(game, () => game.PlayFast(stepsPerTap: 15, taps: 40));
        var fast = Watch(game, () => game.PlayFast(stepsPerTap: 15, taps: 20));
        Print("fast-frame", fast.Frames.Percentile(50));
        game.Fast.OnclickBackToHome_FromGame();
        game.WaitForHome();
        return fast.BytesPerFrame;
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
        ).Frames;
        Print("play-median", times.Percentile(50));
        Print("play-99", times.Percentile(99));
    }

    /// <summary>Shows every step of this play.</summary>
    private Watched Watch(WindowlessGame game, Action play)
    {
        // Made once, so that the bench allocates nothing of its own in a frame.
        Action<SkiaSharp.SKCanvas> draw = game.Runtime.Draw;
        game.Stepped = () => Frame(draw);
        var watched = Watch(play);
        game.Stepped = null;
        return watched;
    }

    /// <summary>
    /// What the frames drawn in this play cost: each one's time together with its picture in milliseconds, the
    /// processor time of all of the process's threads, and what the main thread allocated.
    /// </summary>
    private Watched Watch(Action play)
    {
        frames.Clear();
        var cpu = Environment.CpuUsage.TotalTime;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        frameBegan = Stopwatch.GetTimestamp();
        play();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        int count = Math.Max(frames.Count, 1);
        return new(
            [.. frames],
            (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / count,
            (double)allocated / count
        );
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

    private readonly record struct Watched(List<double> Frames, double CpuPerFrame, double BytesPerFrame);

    private readonly record struct WorldVisit(
        int World,
        Watched FullBoard,
        Watched Home,
        double UnseenBytesPerStep,
        double LongestAfterChange
    );
}

using System.Runtime.InteropServices;
using Sonvale.Desktop.Windowing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Engine.Typography;
using Sonvale.Local;
using Sonvale.Puzzle;

namespace Sonvale.Desktop;

/// <summary>Puts the game together from this computer's window, files, clock and locale.</summary>
internal static class DesktopGame
{
    private const double SecondsToReadRefusal = 4;

    /// <summary>
    /// At most this many steps are taken before the window is up: the start-up work of a later launch needs three or
    /// four, and a first launch waits for its answer in the window.
    /// </summary>
    private const int MostStepsBeforeWindow = 8;

    private const string ShaderFolder = "Shaders";

    private static readonly bool KeepsLog = Environment.GetEnvironmentVariable("SONVALE_LOG") == "1";

    /// <summary>Plays until the player leaves, and gives the exit code.</summary>
    public static int Run()
    {
        var content = ContentFiles.Shipped;
        var folder = DataFolder.OfUser("Sonvale");

        // Opening the window is mostly waiting for the graphics driver, so the other slow starters run beside it. Even
        // the settings do: the window asks for its size only once the display is open.
        var drawingIcon = Task.Run(() => WindowIcon.Draw(content, folder.Notices));
        _ = Task.Run(TextLayout.WarmUp);
        _ = Task.Run(LocalServices.WarmUp);
        // The first reading of the local time reads the zone's rules from disk, which the launch's first event waits for.
        _ = Task.Run(() => TimeProvider.System.GetLocalNow());
        _ = ContentCheck.Start(content, folder.Notices);
        var opening = Task.Run(() => OpenPreferences(folder));
        var loading = Task.Run(() => Settings.Load(content, folder, SonvaleGame.BuiltInSettings()));

        // The game is put together beside the window too: until the first step nothing else touches it.
        GameWindow? shownIn = null;
        var locale = DesktopSystem.PreferredLocale();
        var starting = Task.Run(() =>
            Start(content, folder, loading, opening, locale, info => shownIn?.NewOffscreen(info))
        );
        GameWindow window;
        try
        {
            window = new GameWindow(() =>
            {
                var shape = WindowShape.From(loading.GetAwaiter().GetResult());
                return (shape.Screen, shape.Size);
            });
        }
        catch
        {
            starting.ContinueWith(started => started.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        using var closing = window;
        shownIn = window;
        using (var icon = drawingIcon.Result)
            if (icon is not null)
                window.SetIcon(icon);
        using var game = starting.GetAwaiter().GetResult();
        var runtime = game.Runtime;
        using var audio = new AudioDevice(runtime.Audio);
        using var terminated = QuitOn(PosixSignal.SIGTERM, runtime);
        using var interrupted = QuitOn(PosixSignal.SIGINT, runtime);
        FrameLoop.Run(window, runtime, logsPresses: KeepsLog);
        return game.Preferences is null ? 1 : 0;
    }

    /// <summary>The runtime with the game launched in it, or with only the notice that it cannot run.</summary>
    private static Started Start(
        ContentFiles content,
        DataFolder folder,
        Task<Settings> loading,
        Task<(PreferenceStore?, Notices)> opening,
        Locale locale,
        Func<SkiaSharp.SKImageInfo, SkiaSharp.SKSurface?> newSurface
    )
    {
        var settings = loading.GetAwaiter().GetResult();
        var (preferences, notices) = opening.GetAwaiter().GetResult();
        // A second copy leaves the log of the first alone.
        var logFile = preferences is null ? null : LogFile.Start(folder);
        var runtime = new Runtime
        {
            Screen = WindowShape.From(settings).Screen,
            NewSurface = newSurface,
            Content = content,
            Random = new Random(),
            Clock = TimeProvider.System,
            Locale = locale,
            Log = new Log(Console.Error, KeepsLog),
        };
        var started = new Started(preferences, logFile, runtime);
        try
        {
            runtime.Root.Add(new NoticeBanner(notices));
            if (preferences is null)
                runtime.Root.Add(new SceneObject { Components = { new EveryStep(_ => QuitOnceRead(runtime)) } });
            else
            {
                runtime.CompileShadersAhead(ShippedShaders());
                SonvaleGame.Launch(
                    runtime,
                    new GameSetup
                    {
                        Settings = settings,
                        Preferences = preferences,
                        DataFolder = folder,
                        Services = LocalServices.Create(runtime, settings, folder, DesktopSystem.OpenLink),
                    }
                );
                StepUntilSceneComesIn(runtime);
            }
            return started;
        }
        catch
        {
            started.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Takes the start-up scene's steps while the window opens, unseen as the steps of a minimised window are, until it
    /// lets the next scene in: on a later launch the first frame is then the home screen. Its work answers on other
    /// threads between steps, so each step waits a moment for them.
    /// </summary>
    private static void StepUntilSceneComesIn(Runtime runtime)
    {
        for (int step = 0; step < MostStepsBeforeWindow && (step == 0 || !runtime.IsSceneComingIn); step++)
        {
            runtime.Step(FrameTime.StepLength);
            Thread.Sleep(1);
        }
    }

    /// <summary>The materials of the shaders that ship with the game, which compile beside the start.</summary>
    private static IEnumerable<string> ShippedShaders()
    {
        string folder = Path.Combine(ContentFiles.ShippedFolder, ShaderFolder);
        return Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, "*.sksl")
                .Select(file => $"{ShaderFolder}/{Path.GetFileNameWithoutExtension(file)}")
            : [];
    }

    /// <summary>What a launch holds until the game ends, given back in the order it was taken.</summary>
    private sealed record Started(PreferenceStore? Preferences, IDisposable? LogFile, Runtime Runtime) : IDisposable
    {
        public void Dispose()
        {
            Runtime.Dispose();
            LogFile?.Dispose();
            Preferences?.Dispose();
        }
    }

    /// <summary>Gives no store to a second copy of the game, whose only notice is then that it cannot run.</summary>
    private static (PreferenceStore?, Notices) OpenPreferences(DataFolder folder)
    {
        try
        {
            return (PreferenceStore.Open(folder), folder.Notices);
        }
        catch (DataFolderInUseException refusal)
        {
            var notices = new Notices();
            notices.Add(refusal.Message);
            return (null, notices);
        }
    }

    /// <summary>Logging out or pressing Ctrl+C ends the game as closing its window does.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends a game that does not answer.
                context.Cancel = !runtime.IsQuitting;
                runtime.Quit();
            }
        );

    private static void QuitOnceRead(Runtime runtime)
    {
        if (runtime.Time.Total > SecondsToReadRefusal || runtime.Input.WasReleased)
            runtime.Quit();
    }
}

using System.Runtime.CompilerServices;
using SkiaSharp;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Engine.UI;
using Sonvale.Local;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.Services.Remote;
using Sonvale.State;

namespace Sonvale.Windowless;

/// <summary>
/// The whole game without a window, played through pointer events as fast as the processor allows. Disposing of it
/// throws when the game has reported a failure that nobody expected.
/// </summary>
public partial class WindowlessGame : IDisposable
{
    private readonly List<string> reports = [];

    /// <param name="prepare">Writes the stored state that the first launch is to find.</param>
    public WindowlessGame(Device? device = null, Action? prepare = null)
    {
        Device = device ?? new Device();
        Game = RunningGame.Enter(new RunningGame());
        Game.Reported += Record;
        Launch(prepare);
    }

    public Device Device { get; }

    /// <summary>This game's own stored state, log and text table, entered again at each step.</summary>
    public RunningGame Game { get; }
    public Runtime Runtime { get; private set; } = null!;
    public MainScene Scene =>
        Runtime.Scene as MainScene ?? throw new InvalidOperationException("The main scene is not shown.");
    public AnimationController Animation => Scene.Animation;

    /// <summary>Called after every step, for whoever wants to watch.</summary>
    public Action? Stepped { get; set; }

    /// <summary>A game that has been launched before and now shows its home screen.</summary>
    public static WindowlessGame AtHome(Action? prepare = null, Device? device = null)
    {
        var game = new WindowlessGame(
            device,
            () =>
            {
                GameData.SessionCount = Math.Max(1, GameData.SessionCount);
                GameData.IsGDPR = true;
                GameData.Preferences.SetInt(RemoteConfigSetter.HapticDefaultKey, 1);
                prepare?.Invoke();
            }
        );
        game.WaitForMainScene();
        return game;
    }

    /// <summary>Ends the game without warning, as closing the window does, and starts it again.</summary>
    public void Relaunch()
    {
        Runtime.Dispose();
        Launch(prepare: null);
    }

    public void WaitForMainScene()
    {
        RunUntil(() => Runtime.Scene is MainScene);
        Step();
    }

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Stall(FrameTime.StepLength);
    }

    /// <summary>One step of any length.</summary>
    public void Stall(float seconds)
    {
        RunningGame.Enter(Game);
        Device.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
        Stepped?.Invoke();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * FrameTime.StepsPerSecond));

    public void RunUntil(
        Func<bool> condition,
        float timeLimit = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (int left = (int)(timeLimit * FrameTime.StepsPerSecond); !condition(); left--)
        {
            if (left == 0)
                throw new TimeoutException(
                    $"After {timeLimit} s of play still not: {what}\n{string.Join('\n', reports)}"
                );
            Step();
        }
    }

    /// <summary>An instant click on a point of the screen.</summary>
    public void Tap(Vector2 point)
    {
        Runtime.Input.Press(point);
        Runtime.Input.Release(point);
        Step(2);
    }

    /// <summary>A click where the widget is; whatever lies over it gets the click instead.</summary>
    public void Tap(Widget widget)
    {
        if (!widget.IsActiveInScene)
            throw new InvalidOperationException($"{widget} is not on screen.");
        Tap(widget.ScreenCenter);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Runtime.Input.Press(from);
        for (int i = 1; i <= steps; i++)
        {
            Step();
            Runtime.Input.Move(Vector2.Lerp(from, to, (float)i / steps));
        }
        Runtime.Input.Release(to);
        Step();
    }

    public void PressEscape()
    {
        Runtime.Input.PressKey(Key.Escape);
        Step();
    }

    public void SavePicture(string file, int width = 540)
    {
        using var image = Runtime.Capture(width);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Plays on for some seconds and then writes the screen into the folder as a PNG.</summary>
    public void Shoot(string folder, string name, float after = 0)
    {
        Run(after);
        SavePicture(Path.Combine(folder, name + ".png"));
    }

    /// <summary>Takes the reports with this site code as expected; throws when there is none.</summary>
    public void ExpectReport(string site)
    {
        lock (reports)
            if (reports.RemoveAll(report => report.StartsWith(site, StringComparison.Ordinal)) == 0)
                throw new InvalidOperationException($"Nothing was reported as {site}\n{string.Join('\n', reports)}");
    }

    public void ThrowIfAnythingWasReported()
    {
        lock (reports)
            if (reports.Count > 0)
                throw new InvalidOperationException(
                    "The game reported:\n" + string.Join('\n', reports.Distinct().Take(5))
                );
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Game.Reported -= Record;
        Device.Dispose();
        GC.SuppressFinalize(this);
        ThrowIfAnythingWasReported();
    }

    private void Launch(Action? prepare)
    {
        Runtime = new Runtime
        {
            Content = Device.Content,
            Random = new Random(Device.Seed),
            Clock = Device.Clock,
            Locale = Device.Locale,
            Screen = Device.Screen,
            Log = new Log(TextWriter.Null),
        };
        Runtime.Failed += failure => Record("Uncaught:", failure);

        var dataFolder = new DataFolder(Device.Folder);
        var settings = Settings.Load(Runtime.Content, dataFolder);
        var setup = new GameSetup
        {
            Services = Device.AdaptServices(
                LocalServices.Create(Runtime, settings, dataFolder, Device.Open, useThreads: false)
            ),
            Settings = settings,
            Preferences = Device.Preferences,
            DataFolder = dataFolder,
            IsApple = Device.IsApple,
        };
        if (prepare is not null)
        {
            GameData.Open(setup.Preferences, setup.Settings, setup.DataFolder);
            prepare();
        }
        SonvaleGame.Launch(Runtime, setup);
        Step();
    }

    private void Record(string report, Exception? failure)
    {
        lock (reports)
            reports.Add($"{report} {failure}");
    }
}

/*
 * Starts an Xvfb server and makes a temporary data home, so that the game, a window manager and
 * xdotool can run as child processes against a screen of their own. The constructor returns only
 * once the server has told its display number, which the other processes are then given in
 * DISPLAY. Disposal takes down the server and deletes the folder, so processes started here should
 * be disposed of before the desktop is.
 */
namespace Sonvale.Desktop.Tests;

/// <summary>A virtual screen and an empty data folder on which the real executable runs.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("sonvale-");
    private readonly ChildProcess server;
    private readonly string display;

    public VirtualDesktop(params string[] serverOptions)
    {
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24", .. serverOptions]
        );
        // With -displayfd 1 the server picks a free display and prints its number on standard
        // output when it is ready; a line of 99 becomes :99. If no number comes within 60 seconds
        // the wait just ends, and First throws.
        SpinWait.SpinUntil(() => server.Lines.Any(IsNumber), TimeSpan.FromSeconds(60));
        display = ":" + server.Lines.First(IsNumber);

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public string Display => display;

    /// <summary>The game's data folder for the Linux build.</summary>
    public string DataFolder => Path.Combine(home.FullName, "Sonvale");

    public void WriteSettings(string json) => WriteSettings(DataFolder, json);

    public static void WriteSettings(string dataFolder, string json) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "settings.json"), json);

    /// <param name="withDriver">False leaves the graphics library without its driver.</param>
    public ChildProcess StartGame(bool withDisplay = true, bool withSoundCard = true, bool withDriver = true) =>
        new(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Sonvale.dll")],
            ("DISPLAY", withDisplay ? display : null),
            (
                "LIBGL_DRIVERS_PATH",
                withDriver ? Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") : "/nonexistent"
            ),
            ("WAYLAND_DISPLAY", null),
            ("XDG_RUNTIME_DIR", null),
            ("XDG_DATA_HOME", home.FullName),
            ("SDL_AUDIO_DRIVER", withSoundCard ? "dummy" : "absent"),
            ("SONVALE_LOG", "1")
        );

    public ChildProcess StartWindowManager()
    {
        var manager = new ChildProcess("openbox", ["--startup", "echo managing"], ("DISPLAY", display));
        // Openbox runs its startup command once it is managing the screen, so after this line a
        // new window meets a running manager.
        manager.WaitForLines("managing");
        return manager;
    }

    /// <summary>The game's window; a search that meets a window as it vanishes (Wine makes several) is made again.</summary>
    public string WaitForWindow()
    {
        // The tenth search goes to the assertion whatever its exit code, so a window that never
        // settles fails the test instead of looping forever. Two matching windows fail it too.
        for (int attempt = 1; ; attempt++)
        {
            using var tool = XdotoolProcess("search --sync --onlyvisible --name ^Sonvale$");
            if (tool.WaitForExit() == 0 || attempt == 10)
                return Assert.Single(tool.Lines, line => long.TryParse(line, out _));
        }
    }

    public string[] Xdotool(string command)
    {
        using var tool = XdotoolProcess(command);
        Assert.Equal(0, tool.WaitForExit());
        return tool.Lines;
    }

    /// <summary>
    /// The command is split at single spaces without regard to quotes, so no argument can hold a
    /// space.
    /// </summary>
    private ChildProcess XdotoolProcess(string command) => new("xdotool", command.Split(' '), ("DISPLAY", display));

    public void Dispose()
    {
        server.Dispose();
        home.Delete(recursive: true);
    }
}

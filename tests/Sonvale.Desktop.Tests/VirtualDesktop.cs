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
        SpinWait.SpinUntil(() => server.Lines.Any(IsNumber), TimeSpan.FromSeconds(60));
        display = ":" + server.Lines.First(IsNumber);

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public void WriteSettings(string json) =>
        File.WriteAllText(Path.Combine(home.CreateSubdirectory("Sonvale").FullName, "settings.json"), json);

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
        manager.WaitForLines("managing");
        return manager;
    }

    public string WaitForWindow() => Xdotool("search --sync --onlyvisible --name ^Sonvale$")[0];

    public string[] Xdotool(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", display));
        Assert.Equal(0, tool.WaitForExit());
        return tool.Lines;
    }

    public void Dispose()
    {
        server.Dispose();
        home.Delete(recursive: true);
    }
}

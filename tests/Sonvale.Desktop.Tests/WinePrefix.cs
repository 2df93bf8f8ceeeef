namespace Sonvale.Desktop.Tests;

/// <summary>A fresh Wine prefix in which the published Windows folder runs on a virtual screen.</summary>
internal sealed class WinePrefix : IDisposable
{
    /// <summary>Where the tests find the Windows folder; without it, or without Wine, they are skipped.</summary>
    public const string FolderVariable = "SONVALE_WINDOWS_FOLDER";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("sonvale-wine-");
    private readonly string display;

    public WinePrefix(string display)
    {
        this.display = display;
        // Without a display, and with neither Wine's own .NET nor its browser engine, no window offers to install them.
        // The game's first launch waits until the prefix is complete, or it may find no OpenGL.
        using (var boot = Wine("wineboot", ["--init"], ("DISPLAY", null), ("WINEDLLOVERRIDES", "mscoree,mshtml=")))
            Assert.Equal(0, boot.WaitForExit());
        using (var server = Wine("wineserver", ["--wait"]))
            server.WaitForExit();
    }

    public static string? WindowsFolder => Environment.GetEnvironmentVariable(FolderVariable);

    /// <summary>%LOCALAPPDATA%\Sonvale inside the prefix.</summary>
    public string DataFolder =>
        Path.Combine(root.FullName, "drive_c", "users", Environment.UserName, "AppData", "Local", "Sonvale");

    /// <summary>The game with the dummy sound card, so that the sound thread runs as it does with speakers.</summary>
    public ChildProcess StartGame() =>
        Wine(
            "wine",
            [Path.Combine(WindowsFolder!, "Sonvale.exe")],
            ("SDL_AUDIO_DRIVER", "dummy"),
            ("SONVALE_LOG", "1")
        );

    public void Dispose()
    {
        using (var server = Wine("wineserver", ["--kill"]))
            server.WaitForExit();
        root.Delete(recursive: true);
    }

    private ChildProcess Wine(string program, string[] arguments, params (string, string?)[] environment) =>
        new(
            program,
            arguments,
            [("WINEPREFIX", root.FullName), ("WINEDEBUG", "-all"), ("DISPLAY", display), .. environment]
        );
}

/// <summary>A test of the Windows folder under Wine.</summary>
internal sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute() =>
        Skip =
            !OperatingSystem.IsLinux() || WinePrefix.WindowsFolder is null
                ? $"Needs Wine, Xvfb and the published Windows folder in {WinePrefix.FolderVariable} (scripts/test)."
                : null;
}

using Sonvale.Engine.Storage;

namespace Sonvale.Desktop.Tests;

/// <summary>A player's first launch, played by clicks in the real window: the consent screen, level 1, and the close.</summary>
public class FirstLaunchTests
{
    private const string ProgressOfWorldOne = "GAPW1";
    private const string BlockPlaced = "Vibrate_LightImpact";

    /// <summary>Half of the screen's units, so that a unit is half a pixel and there are no bars.</summary>
    private const string HalfSize = """{ "Window": { "Width": 540, "Height": 960 } }""";

    private static readonly Lazy<FirstLevelPlan> Plan = new(FirstLevelPlan.Make);

    [LinuxFact]
    public void Level_1_is_solved_by_clicks_and_kept_when_the_window_is_closed()
    {
        using var desktop = new VirtualDesktop();
        using var manager = desktop.StartWindowManager();
        desktop.WriteSettings(HalfSize);
        PlayFirstLevel(desktop, () => desktop.StartGame(), desktop.DataFolder);
    }

    [WineFact]
    public void The_Windows_folder_does_the_same_under_Wine_with_a_sound_card()
    {
        using var desktop = new VirtualDesktop();
        using var manager = desktop.StartWindowManager();
        using var prefix = new WinePrefix(desktop.Display);
        VirtualDesktop.WriteSettings(prefix.DataFolder, HalfSize);
        PlayFirstLevel(desktop, prefix.StartGame, prefix.DataFolder);
    }

    private static void PlayFirstLevel(VirtualDesktop desktop, Func<ChildProcess> start, string dataFolder)
    {
        var plan = Plan.Value;
        using var game = start();
        string window = desktop.WaitForWindow();
        void Click(Vector2 point) =>
            desktop.Xdotool($"mousemove --window {window} {point.X / 2:0} {(1920 - point.Y) / 2:0} click 1");

        // Each click is made again until the game shows that it came at the right time.
        ClickUntil(game, () => Click(plan.Accept), "Showing Main scene");
        // On the home screen the cell's place plays the world; in the level it places the block.
        ClickUntil(game, () => Click(plan.Cell), BlockPlaced);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        desktop.Xdotool($"windowactivate --sync {window} key --clearmodifiers alt+F4");

        Assert.Equal(0, game.WaitForExit());
        using (var preferences = PreferenceStore.Open(new DataFolder(dataFolder)))
            Assert.Equal(2, preferences.GetInt(ProgressOfWorldOne));
        string log = File.ReadAllText(Path.Combine(dataFolder, "log.txt"));
        Assert.Contains(BlockPlaced, log);
        Assert.DoesNotMatch("Exception|Fatal|error", log);
    }

    private static void ClickUntil(ChildProcess game, Action click, string shown)
    {
        for (int attempt = 0; attempt < 30 && !game.Lines.Any(line => line.Contains(shown)); attempt++)
        {
            Assert.False(game.HasExited, $"The game ended before \"{shown}\":\n{string.Join('\n', game.Lines)}");
            click();
            SpinWait.SpinUntil(() => game.Lines.Any(line => line.Contains(shown)), TimeSpan.FromSeconds(1));
        }
        game.WaitForLines(shown);
    }
}

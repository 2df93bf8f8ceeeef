/*
 * Plays the built game in a real window on a virtual X screen, with xdotool for the mouse and the
 * game's own output lines as evidence. Each test starts its own desktop, writes settings before
 * the game reads them, and waits for the window before clicking. Where the whole output matters,
 * it is examined only after WaitForExit, when all lines have arrived.
 */
namespace Sonvale.Desktop.Tests;

public class RealWindowTests
{
    private const string Press = "Press at";

    [LinuxFact]
    public void Every_instant_click_arrives_at_its_place_also_after_a_resize()
    {
        using var desktop = new VirtualDesktop();
        desktop.WriteSettings("""{ "Window": { "Width": 540, "Height": 960 } }""");
        using var game = desktop.StartGame();
        string window = desktop.WaitForWindow();
        int[] clicks = [.. Enumerable.Range(1, 20)];
        // At 540 by 960 a pixel is two units, and the game counts y from the bottom. Click 1 at
        // pixel (20, 4) is therefore reported as 40 1912.
        string[] expected = [.. clicks.Select(i => $"{Press} {i * 40} {1920 - i * 8}")];
        void Click(int x, int y) => desktop.Xdotool($"mousemove --window {window} {x} {y} click --delay 0 1");

        foreach (int i in clicks)
            Click(i * 20, i * 4);
        Assert.Equal(expected, game.WaitForLines(Press, 20));

        // Half the size, between bars of 200 pixels, where a click is no press.
        desktop.Xdotool($"windowsize --sync {window} 670 480");
        // This lies in the left bar. Were it taken as a press, its line would come first among the
        // new ones and upset the comparison.
        Click(100, 100);
        // A height of 480 makes a pixel four units and the picture 270 wide, which leaves (670 -
        // 270) / 2 = 200 at each side. Pixel (210, 2) is again 40 1912, so the same expected lines
        // serve twice.
        foreach (int i in clicks)
            Click(200 + i * 10, i * 2);
        // Skips the 20 lines from before the resize.
        Assert.Equal(expected, game.WaitForLines(Press, 40)[20..]);

        game.AskToEnd();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.Contains("Exception"));
    }

    [LinuxFact]
    public void An_instant_click_that_the_window_manager_replays_arrives_once()
    {
        using var desktop = new VirtualDesktop();
        using var manager = desktop.StartWindowManager();
        using var game = desktop.StartGame();
        string window = desktop.WaitForWindow();
        game.WaitForLines("Showing");
        for (int i = 1; i <= 10; i++)
            desktop.Xdotool($"mousemove --window {window} {i * 20} 40 click --delay 0 1 sleep 0.1");
        // Each click has its own x, so two equal lines would mean that one click arrived twice.
        Assert.Distinct(game.WaitForLines(Press, 10));
    }

    [LinuxFact]
    public void A_tall_window_gets_a_tall_screen()
    {
        using var desktop = new VirtualDesktop();
        desktop.WriteSettings("""{ "Window": { "Width": 270, "Height": 600 } }""");
        using var game = desktop.StartGame();
        desktop.Xdotool($"mousemove --window {desktop.WaitForWindow()} 10 10 click 1");
        // The width of 270 makes a pixel four units, so 600 pixels are 2400 units high and pixel
        // (10, 10) is 40 and 2400 - 40 = 2360.
        Assert.Equal([$"{Press} 40 2360"], game.WaitForLines(Press));
    }

    [LinuxFact]
    public void Without_a_sound_card_the_game_runs_on()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame(withSoundCard: false);
        desktop.Xdotool($"mousemove --window {desktop.WaitForWindow()} 10 10 click 1");
        // A press that is still answered shows that the game runs on.
        game.WaitForLines(Press);

        game.AskToEnd();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.Contains("Exception"));
    }

    [LinuxFact]
    public void Broken_settings_are_told_once_and_a_second_copy_says_so_and_ends()
    {
        using var desktop = new VirtualDesktop();
        desktop.WriteSettings("{\n  oops\n}");
        using var first = desktop.StartGame();
        // Also ensures that the first copy is up before the second starts.
        first.WaitForLines("settings.json, line 2");

        using var second = desktop.StartGame();
        Assert.Equal(1, second.WaitForExit());
        Assert.Single(second.Lines, line => line.Contains("already running"));

        first.AskToEnd();
        Assert.Equal(0, first.WaitForExit());
        // Checked after the end, so that a repeated message at any time would count.
        Assert.Single(first.Lines, line => line.Contains("settings.json"));
    }

    [LinuxFact]
    public void Without_a_display_or_OpenGL_there_is_one_plain_line()
    {
        // The X server runs without GLX, so the first round lacks a display and the second has one
        // without OpenGL.
        using var desktop = new VirtualDesktop("-extension", "GLX");
        foreach (var (withDisplay, missing) in new[] { (false, "needs a display"), (true, "needs OpenGL") })
        {
            using var game = desktop.StartGame(withDisplay);
            Assert.Equal(1, game.WaitForExit());
            // Single covers the entire output: any further line, such as a stack trace, fails the
            // test.
            Assert.Contains(missing, Assert.Single(game.Lines));
        }
    }

    [LinuxFact]
    public void Without_a_graphics_driver_the_game_says_it_needs_OpenGL_and_ends()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame(withDriver: false);
        Assert.Equal(1, game.WaitForExit());
        // Other lines are allowed here, unlike in the test above, but no raw X error.
        Assert.Single(game.Lines, line => line.Contains("needs OpenGL"));
        Assert.DoesNotContain(game.Lines, line => line.Contains("X Error"));
    }
}

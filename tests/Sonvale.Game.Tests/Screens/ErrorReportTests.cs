/*
 * Checks that failures end up as readable reports while the game goes on. One case sends a
 * throwing action through Guard into a log of its own; the other reports sound failures from a
 * second thread and looks for them after the game's next step.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;

namespace Sonvale.Game.Tests.Screens;

public class ErrorReportTests
{
    [Fact]
    public void A_report_in_a_kept_log_tells_the_failure_s_type_and_where_it_came_from()
    {
        // The log is static and shared, so it is put back in the finally block; otherwise later
        // reports would go to this test's writer.
        var previous = ErrorController.Log;
        var written = new StringWriter();
        ErrorController.Log = new Log(written, keepOn: true) { Enabled = false };
        try
        {
            // Guard catches the exception and answers false instead of letting it through.
            Assert.False(new ErrorController().Guard("GC999:", Fail));
        }
        finally
        {
            ErrorController.Log = previous;
        }
        string log = written.ToString();
        Assert.Contains("GC999:no level", log);
        Assert.Contains(typeof(InvalidOperationException).FullName!, log);
        Assert.Contains(nameof(Fail), log);

        static void Fail() => throw new InvalidOperationException("no level");
    }

    [Fact]
    public void Sound_that_could_not_be_made_is_reported_on_the_game_thread_and_play_goes_on()
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        var card = new Thread(() =>
        {
            game.Runtime.Audio.ReportRenderFailure(new InvalidOperationException("first"));
            game.Runtime.Audio.ReportRenderFailure(new InvalidOperationException("second"));
        });
        card.Start();
        // Joining first makes sure both failures are waiting before the game thread steps. The
        // first is the one expected as the report.
        card.Join();
        game.Step();
        game.ExpectReport("SND100:first");

        game.SolveLevel();
        game.Step();
        Assert.True(game.Level.Enabled);
    }
}

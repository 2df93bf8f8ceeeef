/*
 * Checks how bare true and false arguments are reported for the operations named in a list, and
 * how list entries that match nothing are treated. Both tests run the same sample through
 * CheckedCode and compare the complete findings, so an extra finding fails them as surely as a
 * missing one.
 */
namespace Sonvale.Analyzers.Tests;

public class NamedFlagsTests
{
    /// <summary>
    /// The expected line numbers count from the namespace line as 1, so a line added here shifts
    /// them.
    /// </summary>
    private const string Source = """
        namespace Game.Puzzle;

        public class Level
        {
            public Level(int world, bool isPreview) { }

            public void BackToMenu(bool isWorldChanging, bool isChapterChanging) { }

            public void Hint(bool isFree) { }

            public void Play(bool isWorldChanging)
            {
                BackToMenu(false, isChapterChanging: true);
                BackToMenu(isWorldChanging, isChapterChanging: !isWorldChanging);
                BackToMenu(isWorldChanging: true, isChapterChanging: false);
                _ = new Level(3, true);
                _ = new Level(3, isPreview: false);
                Hint(true);
            }
        }
        """;

    [Fact]
    public async Task A_listed_operation_takes_a_bare_true_or_false_by_name_only()
    {
        string list = """
            # Operations whose flags go by name.
            Game.Puzzle.Level.BackToMenu
            Game.Puzzle.Level.Level
            """;

        Assert.Equal(
            [
                "SV1001 line 13: Pass false to BackToMenu as 'isWorldChanging: false'",
                "SV1001 line 16: Pass true to .ctor as 'isPreview: true'",
            ],
            await CheckedCode.Findings(Source, list)
        );
    }

    /// <summary>
    /// No entry here names an operation of the sample, so its bare flags stay unreported and only
    /// the entry itself can give a finding. A null finding means that none is expected.
    /// </summary>
    [Theory]
    [InlineData(
        "Game.Puzzle.Level.GoHome",
        "SV1003: NamedArguments.txt names Game.Puzzle.Level.GoHome, which this project does not declare"
    )]
    [InlineData(
        "Game.Puzzle.Board.BackToMenu",
        "SV1003: NamedArguments.txt names Game.Puzzle.Board.BackToMenu, which this project does not declare"
    )]
    // Another project's operation is that project's to check.
    [InlineData("Game.Menu.Panel.Show", null)]
    public async Task A_listed_operation_that_the_project_no_longer_declares_fails_it(string entry, string? finding)
    {
        string[] findings = await CheckedCode.Findings(Source, entry);

        Assert.Equal(finding is null ? [] : [finding], findings);
    }
}

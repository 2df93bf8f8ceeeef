/*
 * Checks that two games alive in one process keep separate hints and texts: stepping a game makes
 * it the current one, and the static members then answer for that game.
 */
using Sonvale.Screens.Localization;
using Sonvale.State;

namespace Sonvale.Game.Tests.State;

public class RunningGameTests
{
    [Fact]
    public void Two_games_in_one_process_keep_their_own_stored_state_and_texts()
    {
        using var first = TestGame.AtHome(() => GameData.Hints = 3);
        using var second = TestGame.AtHome(() => GameData.Hints = 7);

        first.Step();
        GameData.Hints--;
        Assert.Equal((2, first.Scene.Texts), (GameData.Hints, LocalizationManager.instance));

        second.Step();
        Assert.Equal((7, second.Scene.Texts), (GameData.Hints, LocalizationManager.instance));
    }
}

using Sonvale.Windowless;

namespace Sonvale.Desktop.Tests;

/// <summary>
/// Where a player clicks on a first launch to accept the terms and solve level 1, in screen units, found by playing the
/// same way without a window.
/// </summary>
internal sealed record FirstLevelPlan(Vector2 Accept, Vector2 Cell)
{
    public static FirstLevelPlan Make()
    {
        using var game = new WindowlessGame();
        var accept = game.WaitForConsentScreen().AcceptButton.ScreenCenter;
        game.AnswerConsent();
        game.StartWorld();
        game.SolveStep();
        Assert.True(game.Scene.WinAnimations.winAnimGeneral, "Level 1 takes more than one block.");
        return new FirstLevelPlan(accept, game.ScreenPointOf(Assert.Single(game.PlacedCells)));
    }
}

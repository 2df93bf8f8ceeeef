using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Puzzle;
using Sonvale.Screens.Home;

namespace Sonvale.Screens.Menu;

/// <summary>The back key does one thing a press: it closes what lies on top, or else steps back from the screen.</summary>
public sealed class BackKey(BackKey.IUses scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        FastModeController FastMode { get; }
        InGameController Level { get; }
        MenuUIGlobalController Menu { get; }
        Panels Panels { get; }
        WorldController Worlds { get; }
    }

    public void Press()
    {
        if (ClosingOfTopmost() is { } close)
            close();
        else if (scene.Animation.isMenuOpen)
        {
            if (scene.FastMode.FastModeState != FastModeState.InMenu)
                scene.Menu.OnToggleMenuClicked();
        }
        else
            StepBack();
    }

    /// <summary>Of the open panels and the tutorials' highlights, the closing of the one of the lowest rank.</summary>
    private Action? ClosingOfTopmost()
    {
        var animation = scene.Animation;
        (int Rank, bool IsShown, Action Close)[] tutorials =
        [
            (Panels.BlockCountTutorialRank, animation.blockCountTutorial, animation.HideBlockCountTutorial),
            (Panels.HintTutorialRank, animation.hintTutorialAnim, animation.HideHintTutorial),
        ];
        var shown = scene
            .Panels.Rows.Select(row => (Rank: row.BackRank, IsShown: row.View.IsActive, row.Close))
            .Concat(tutorials)
            .Where(open => open.IsShown)
            .ToList();
        return shown.Count == 0 ? null : shown.MinBy(open => open.Rank).Close;
    }

    /// <summary>The exit confirmation is offered also while the screen fades; no other change of screen starts then.</summary>
    private void StepBack()
    {
        if (
            scene.Worlds is
            { Enabled: true, state: not (WorldController.State.NotInWorldMenu or WorldController.State.LoadWorldMenu) }
        )
            scene.Animation.ShowExitPanel();
        else if (!scene.Animation.IsFading)
            LeaveScreen();
    }

    private void LeaveScreen()
    {
        if (scene.Level is { Enabled: true, state: not InGameController.State.Idle } level)
            level.BackToMenu(level.isWorldFinished, level.isChapterFinished);
        else if (scene.FastMode.IsRoundRunning)
            scene.Menu.OnToggleMenuClicked();
        else if (scene.FastMode is { Enabled: true, FastModeState: FastModeState.InMenu })
            scene.FastMode.BackToHome(isBackDevice: true);
    }
}

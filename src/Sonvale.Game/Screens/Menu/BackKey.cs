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

    private Action? ClosingOfTopmost()
    {
        var (panels, animation) = (scene.Panels, scene.Animation);
        (bool IsShown, Action Close)[] order =
        [
            (panels.canvasCrossPromo.IsActive, animation.HidewCrossPromotion),
            (panels.canvasMessageBox.IsActive, animation.HideMessagePanel),
            (panels.canvasRate.IsActive, animation.HideRatePanel),
            (panels.CanvasShop.IsActive, () => animation.HideShopPanel(isClicked: false)),
            (panels.canvasExit.IsActive, animation.HideExitPanel),
            (animation.blockCountTutorial, animation.HideBlockCountTutorial),
            (animation.hintTutorialAnim, animation.HideHintTutorial),
            (panels.canvasUnlockDesc.IsActive, animation.HideUnlockDescPanel),
            (panels.canvasHintSpecialOfferLarge.IsActive, scene.Level.OnClick_ButtonCloseHintSpecialPanel),
            (panels.canvasPowerUpSpecialOffer.IsActive, animation.HidePowerUpSpecialOffer),
        ];
        return Array.Find(order, row => row.IsShown).Close;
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

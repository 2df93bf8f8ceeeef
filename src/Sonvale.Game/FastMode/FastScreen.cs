/*
 * Builds the object tree of fast mode once, in the constructor. The combo and board objects sit
 * directly under the screen, while one canvas holds the header, level-up text, countdown, menu,
 * revive offer and calibration panel. The screen, the countdown and the last two panels start
 * switched off, and nothing here switches them on. Button presses go out through IUses to the
 * FastModeController, so the screen itself decides nothing about the game.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

/// <summary>Everything that fast mode shows in front of its background.</summary>
public sealed partial class FastScreen : SceneObject
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        FastModeController FastMode { get; }
    }

    public FastScreen(IUses scene)
        : base("Fast mode")
    {
        IsActive = false;
        // The lambdas here and below read scene.FastMode when a button is pressed, not now, so the
        // controller may be set after this screen is built.
        Menu = new(() => scene.FastMode.OnBtnStartPlay_Clicked(), () => scene.FastMode.OnBtnShowLeaderboard());
        Revive = new(() => scene.FastMode.ReviveYes(), () => scene.FastMode.ReviveNo(withTimerEnd: false))
        {
            IsActive = false,
        };
        Calibrations = new(() => scene.FastMode.GoToCountDown()) { IsActive = false };
        Children.Add([fastModeCombo, boardParent]);
        Add(
            new Canvas
            {
                Order = CanvasOrder.FastRound,
                Children =
                {
                    Header,
                    new Widget { AnchoredPosition = new(0, 470), Children = { fastLevelUpText } },
                    CountDownText,
                    Menu,
                    Revive,
                    Calibrations,
                },
            }
        );
    }

    public static BoardLook BoardLook { get; } = new(Color.White.WithAlpha(0.13f), Theme.Accent);

    public RoundHeader Header { get; } = new();
    public FastMenu Menu { get; }
    public RevivePanel Revive { get; }
    public CalibrationPanel Calibrations { get; }

    public Label CountDownText { get; } =
        new()
        {
            IsActive = false,
            Size = new(600),
            FontSize = 380,
            Font = Font.Light,
            Children =
            {
                new Ring
                {
                    Size = new(520),
                    Thickness = 8,
                    Color = Theme.Accent,
                },
            },
        };
}

/*
 * One tween drives the lesson as a row of stages. Show blanks the panel and texts and starts the
 * tween; each Step counts time, fades in whatever the current stage has reached, then tests
 * whether that stage is over. Enter sets the counter back to zero with every change of stage, so
 * the limits count steps within a stage. The last stage waits for a click, and Hide then unlocks
 * the menu buttons, closes the menu and stops the tween.
 */
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle;
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>The lesson about hints: the button slides in, two texts follow, and the menu opens to show where more are had.</summary>
public sealed class HintTutorial
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        LevelScreen LevelScreen { get; }
        MenuUIGlobalController Menu { get; }
        MenuScreen MenuScreen { get; }
    }

    private const int WaitSteps = 20;
    private const int FirstTextSteps = 120;
    private const int SecondTextSteps = 90;
    private const int PauseSteps = 40;
    private const float FadeStep = 0.06f;
    private const float LockedAlpha = 0.3f;

    private readonly IUses scene;
    private readonly HintButtonMotion button;
    private readonly Tween running;
    /// <summary>
    /// The buttons locked at the last menu opening, kept so that Hide unlocks the same ones. Empty
    /// before the first opening, when unlocking does nothing.
    /// </summary>
    private List<RoundButton> menuChildren = [];
    private int time;

    public HintTutorial(IUses scene, TweenDispatcher tweens, HintButtonMotion button)
    {
        (this.scene, this.button) = (scene, button);
        running = tweens.Add(TweenOrder.HintTutorial, "AC1580:", Step);
    }

    public enum Stage
    {
        /// <summary>
        /// The order counts: Step compares stages with &gt;= and moves on with Current + 1, so Wait
        /// at -1 leads to SlideIn at 0.
        /// </summary>
        Wait = -1,
        SlideIn,
        FirstText,
        SecondText,
        OpenMenu,
        Pause,
        WaitForTap,
    }

    public bool IsRunning => running.IsRunning;
    public Stage Current { get; private set; }

    private LevelScreen Screen => scene.LevelScreen;
    private Widget[] Parts => [Screen.hintTutPanel, Screen.hintTutText1, Screen.hintTutText2, Screen.HintTutTapText];

    public void Show()
    {
        button.BeginEntrance();
        foreach (var part in Parts)
            part.Alpha = 0;
        Enter(Stage.Wait);
        running.IsRunning = true;
    }

    public void Hide()
    {
        SetMenuLocked(isLocked: false);
        foreach (var part in Parts)
            part.IsActive = false;
        // Puts the button at the last step of its way in, wherever it stood.
        button.PlaceOnWayIn(HintButtonMotion.SlideSteps);
        if (scene.Animation.isMenuOpen)
            scene.Animation.CloseMenu();
        running.IsRunning = false;
    }

    private static void FadeIn(Widget widget)
    {
        widget.IsActive = true;
        // From 0, sixteen steps reach 0.96 and the seventeenth is cut off at 1.
        widget.Alpha = MathF.Min(1, widget.Alpha + FadeStep);
    }

    private void Step()
    {
        time++;
        FadeIn(Screen.hintTutPanel);
        // A text keeps fading in through later stages, so a short stage cannot leave it half
        // visible.
        if (Current >= Stage.FirstText)
            FadeIn(Screen.hintTutText1);
        if (Current >= Stage.SecondText)
            FadeIn(Screen.hintTutText2);
        if (Current == Stage.WaitForTap)
            FadeIn(Screen.HintTutTapText);

        switch (Current)
        {
            case Stage.Wait when time >= WaitSteps:
            // This guard also moves the button: it is called with the new time in each step of the
            // stage, and false ends the stage.
            case Stage.SlideIn when !button.PlaceOnWayIn(time):
            case Stage.FirstText when time >= FirstTextSteps:
            case Stage.Pause when time >= PauseSteps:
                Enter(Current + 1);
                break;
            case Stage.SecondText when time >= SecondTextSteps:
                // OpenMenu lasts only for the call below, within this one step; Pause then starts
                // its count at zero.
                Enter(Stage.OpenMenu);
                OpenMenuWithOnlyTheShop();
                Enter(Stage.Pause);
                break;
            case Stage.WaitForTap when scene.Menu.IsAnyWhereExceptButtonsClicked():
                Hide();
                break;
        }
    }

    private void Enter(Stage stage) => (Current, time) = (stage, 0);

    private void OpenMenuWithOnlyTheShop()
    {
        scene.Menu.OnToggleMenuClicked();
        var menu = scene.MenuScreen;
        // Gathered after the toggle, because only buttons that are active by then count. The shop
        // button is left out and so stays usable.
        menuChildren =
        [
            .. menu
                .menuButtonsParent.Children.OfType<RoundButton>()
                .Where(child => child.IsActive && child != menu.btnShop),
        ];
        SetMenuLocked(isLocked: true);
    }

    private void SetMenuLocked(bool isLocked)
    {
        foreach (var child in menuChildren)
        {
            child.Interactable = !isLocked;
            // Icon and circle are dimmed instead of the button itself, whose own Alpha RadialMenu
            // rewrites with each pose.
            child.Icon.Alpha = child.Circle.Alpha = isLocked ? LockedAlpha : 1;
        }
    }
}

using Sonvale.Engine.UI;
using Sonvale.Scenes;
using Sonvale.Screens.Consent;
using Sonvale.Screens.Menu;

namespace Sonvale.Windowless;

// The consent screen, the radial menu and the panels.
public partial class WindowlessGame
{
    /// <summary>As long as a panel slides, which is longer than the menu swings.</summary>
    private const int SlideSteps = 21;

    public MenuScreen MenuScreen => Scene.MenuScreen;
    public Panels Panels => Scene.Panels;

    /// <summary>The buttons on the arc, from right to left.</summary>
    public List<Widget> MenuButtons =>
        [.. MenuScreen.menuButtonsParent.Children.OfType<Widget>().Where(button => button.IsActiveInScene)];

    public ConsentPanel WaitForConsentScreen()
    {
        RunUntil(() => Runtime.Scene is StartUpScene { ConsentPanel.IsActive: true });
        Run(1);
        return ((StartUpScene)Runtime.Scene!).ConsentPanel;
    }

    public void AnswerConsent()
    {
        Tap(WaitForConsentScreen().AcceptButton);
        WaitForMainScene();
    }

    /// <summary>Lets a panel or the menu that has just set off come to rest.</summary>
    public void Settle() => Step(SlideSteps);

    /// <summary>A click, and the wait for whatever it makes slide.</summary>
    public void Choose(Widget widget)
    {
        Tap(widget);
        Settle();
    }

    public void ToggleMenu() => Choose(MenuScreen.ToggleButton);

    public void GoBack()
    {
        PressEscape();
        Settle();
    }
}

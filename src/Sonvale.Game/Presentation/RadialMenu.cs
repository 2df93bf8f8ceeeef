/*
 * Two tweens, one for opening and one for closing, turn the menu's active buttons along a circle
 * and share one counter of degrees. Open collects the buttons, chooses what recedes and sets the
 * starting pose; StepOpening then turns them by 180 degrees, and StepClosing by 180 more in the
 * same direction. Pose derives everything from the angle and the openness, so nothing accumulates.
 * Open and Close do nothing while either tween runs.
 */
using Sonvale.Audio;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.FastMode;
using Sonvale.Puzzle;
using Sonvale.Screens.Home;
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>Swings the menu's buttons up into an arc while the screen behind recedes, and on out of sight again.</summary>
public sealed class RadialMenu
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        FastModeController FastMode { get; }
        FastScreen FastScreen { get; }
        HomeScreen HomeScreen { get; }
        InGameController Level { get; }
        LevelScreen LevelScreen { get; }
        MenuScreen MenuScreen { get; }
        SFXController Sfx { get; }
        WorldController Worlds { get; }
    }

    private const int Turn = 180;
    /// <summary>
    /// A half turn takes 18 posed steps; the nineteenth only ends the swing.
    /// </summary>
    private const int TurnStep = 10;
    private const int Spread = 210;
    private const int StartAngle = 165;
    private const float CenterY = -70;
    private const float CutLine = -100;
    private const int ManyButtons = 5;
    private const float MenuRadiusMin = 290;
    private const float MenuRadiusMax = 330;
    private const float Darkness = 0.36f;
    private const float BoardShrink = 0.18f;

    private readonly IUses scene;
    private readonly Tween opening;
    private readonly Tween closing;
    private List<Widget> menuChilds = [];
    /// <summary>
    /// Degrees turned in the present swing; Open and Close each set it back to zero.
    /// </summary>
    private int turned;

    // Chosen once at the opening, so that it gets its size back even if the screen changes before the menu has closed.
    private (SceneObject? Subject, float Shrink) receding;

    public RadialMenu(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        opening = tweens.Add(TweenOrder.Menu, "AC841:", StepOpening);
        closing = tweens.Add(TweenOrder.Menu, "AC900:", StepClosing);
    }

    /// <summary>
    /// Stays true through the closing swing and turns false at its end.
    /// </summary>
    public bool IsOpen { get; private set; }
    public bool IsOpening => opening.IsRunning;
    public bool IsMoving => opening.IsRunning || closing.IsRunning;

    private MenuScreen View => scene.MenuScreen;

    /// <summary>A paused round is blacked out, so that its puzzle cannot be solved at leisure.</summary>
    private float DarknessSwing =>
        scene.FastMode is { Enabled: true, FastModeState: FastModeState.InGame } ? 1 : Darkness;

    public void Open()
    {
        if (IsMoving)
            return;
        scene.Sfx.PlaySFX(SFX.ToggleMenu, 1);
        IsOpen = true;
        CollectButtons();
        // Without a subject nothing recedes, which is the case when none of the tests below holds.
        receding = default;
        // The first match wins. A shrink of 1 takes the world panel down to nothing, while 0.18
        // leaves the others at 0.82 of their size.
        if (scene.Worlds.Enabled)
            receding = (scene.HomeScreen.pnlWorld, 1);
        else if (scene.Level.Enabled)
            receding = (scene.Level.boardParent, BoardShrink);
        else if (scene.FastMode.FastModeState == FastModeState.InMenu)
            receding = (scene.FastScreen.Menu, BoardShrink);
        View.canvasMenu.IsActive = true;
        // Puts the buttons at their start at once, not only with the first step of the tween.
        Pose(turned = 0, openness: 0);
        opening.IsRunning = true;
    }

    public void Close()
    {
        if (IsMoving)
            return;
        // A menu closed by a button that is already sounding gets no second sound on top.
        if (!scene.Sfx.IsButtonSoundPlaying)
            scene.Sfx.PlaySFX(SFX.ToggleMenu, 1);
        turned = 0;
        closing.IsRunning = true;
    }

    /// <summary>
    /// Buttons must be active before this runs, and the list does not follow later changes: one
    /// switched on afterwards is not posed until this is called again.
    /// </summary>
    public void CollectButtons() =>
        menuChilds = [.. View.menuButtonsParent.Children.OfType<Widget>().Where(child => child.IsActive)];

    private void StepOpening()
    {
        if ((turned += TurnStep) > Turn)
        {
            opening.IsRunning = false;
            return;
        }
        float share = (float)turned / Turn;
        Pose(turned, share);
        if (!scene.Animation.hintTutorialAnim)
            Darken(share * DarknessSwing);
    }

    private void StepClosing()
    {
        if ((turned += TurnStep) > Turn)
        {
            closing.IsRunning = IsOpen = View.canvasMenu.IsActive = false;
            // The step before posed with openness 0, so the subject is back at full size before it
            // is let go.
            receding = default;
            // Leaves no button active, so those wanted must be switched on again before the next
            // opening collects them.
            foreach (var child in View.menuButtonsParent.Children)
                child.IsActive = false;
            return;
        }
        float share = (float)turned / Turn;
        // The angle runs on from 180 to 360 while the openness falls from 1 to 0.
        Pose(Turn + turned, 1 - share);
        Darken(Darkness - share * DarknessSwing);
    }

    private void Darken(float alpha) => View.pnlMenuImage.Color = Color.Black.WithAlpha(alpha);

    private void Pose(int degrees, float openness)
    {
        int count = menuChilds.Count;
        float radius = count < ManyButtons ? MenuRadiusMin : MenuRadiusMax;
        for (int i = 0; i < count; i++)
        {
            var button = menuChilds[i];
            // The middle one of three buttons starts at 210 * 2 / 4 + 165 = 270 degrees and stands
            // at 90 when open. The division is between integers: the first gets 52, not 52.5, and
            // goes from 217 to 37.
            int angle = Spread * (i + 1) / (count + 1) + StartAngle - degrees;
            button.LocalPosition = UtilitiesCurves.GetCircle(0, CenterY, radius, angle);
            // Below the cut line a button is invisible, which hides both ends of its path.
            button.Alpha = button.LocalY < CutLine ? 0 : 1;
        }
        receding.Subject?.UniformScale = 1 - openness * receding.Shrink;
        // Squared, so the cover lags behind the swing: at half openness its alpha is 0.25.
        View.HomeCover.Alpha = View.PauseSign.Alpha = openness * openness;
        scene.LevelScreen.canvasTutorial.Alpha = 1 - openness;
    }
}

/*
 * Show and Hide each reset a step counter and start a tween, and the steps move the panel's body
 * by fixed amounts while its shade darkens or clears. The canvas stays active until the hide has
 * finished, and only then does the row's Hidden action run.
 */
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>Drops a panel in from above with a small bounce, and lets it fall out below.</summary>
public sealed class SlidePanel
{
    private const int FallSteps = 16;
    private const int LiftSteps = 4;
    private const int SlideSteps = FallSteps + LiftSteps;
    private const float Fall = 150;
    private const float Lift = 20;
    /// <summary>
    /// 16 * 150 - 4 * 20 = 2320. From there the body falls to -80 and the four lifts bring it to
    /// exactly 0; a change to any of these constants must keep that sum.
    /// </summary>
    private const float StartHeight = FallSteps * Fall - LiftSteps * Lift;

    private readonly PanelCanvas canvas;
    private readonly Tween showing;
    private readonly Tween hiding;
    private readonly Action? hidden;
    private int showSteps;
    private int hideSteps;

    public SlidePanel(PanelRow row, TweenDispatcher tweens)
    {
        (canvas, hidden) = (row.View, row.Hidden);
        showing = tweens.Add(row.StepsWith, row.Sites.In, StepShow);
        hiding = tweens.Add(row.StepsWith, row.Sites.Out, StepHide);
    }

    /// <summary>
    /// Also true while the panel is sliding out.
    /// </summary>
    public bool IsOpen => canvas.IsActive;
    public bool IsHiding => hiding.IsRunning;
    public bool IsSliding => showing.IsRunning || hiding.IsRunning;

    public void Show()
    {
        // The end of a hide that went on would take the new content away unread.
        hiding.IsRunning = canvas.IsLeaving = false;
        // A panel called back in the middle of its hide keeps the shade it has, which avoids a
        // flash.
        if (!IsOpen)
            canvas.Shade.Alpha = 0;
        canvas.Body.LocalY = StartHeight;
        canvas.IsActive = true;
        showSteps = 0;
        showing.IsRunning = true;
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        hideSteps = 0;
        hiding.IsRunning = canvas.IsLeaving = true;
    }

    private void StepShow()
    {
        if (++showSteps > SlideSteps)
        {
            showing.IsRunning = false;
            return;
        }
        canvas.Body.LocalY += showSteps > FallSteps ? Lift : -Fall;
        // Fully dark after 16 steps, just as the fall ends and the bounce begins.
        canvas.Shade.Alpha = MathF.Min(1, canvas.Shade.Alpha + 1f / FallSteps);
    }

    private void StepHide()
    {
        if (++hideSteps > SlideSteps)
        {
            // The canvas is off before the action runs, so IsOpen is already false there and the
            // action may show the panel again.
            hiding.IsRunning = canvas.IsActive = false;
            hidden?.Invoke();
            return;
        }
        // First four steps up to 80, then sixteen down to -2320.
        canvas.Body.LocalY += hideSteps > LiftSteps ? -Fall : Lift;
        canvas.Shade.Alpha = MathF.Max(0, canvas.Shade.Alpha - 1f / SlideSteps);
    }
}

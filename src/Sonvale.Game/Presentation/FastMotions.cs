/*
 * Moves fast mode's board and scales its panels with three clocks that gather speed. A movement is
 * a function of a share from 0 to 1, which the clock calls step by step and finally with exactly
 * 1, before any end action. Each clock carries one movement at a time, so showing a second panel
 * finishes the growth of the first at once.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation;

/// <summary>The movements of fast mode, which start slowly and speed up: the board's entrance and the scaling of its panels.</summary>
public sealed class FastMotions(Component owner, TweenDispatcher tweens)
{
    private readonly AcceleratingClock entrance = new(owner, tweens, "AC1971:", endValue: 3.2f);
    private readonly AcceleratingClock scaleOut = new(owner, tweens, "AC1987:", endValue: 2.1f);
    private readonly AcceleratingClock scaleIn = new(owner, tweens, "AC2011:", endValue: 2.1f);
    private SceneObject? growing;

    public void SlideIn(SceneObject board, Action atEnd)
    {
        // Read once, before the movement changes it, so that the board slides to 0 from wherever
        // it stands now.
        float start = board.LocalX;
        entrance.Start(share => board.LocalX = start * (1 - share), atEnd);
    }

    public void ShowWithScaleAnim(SceneObject panel)
    {
        (growing, panel.UniformScale, panel.IsActive) = (panel, 0, true);
        scaleIn.Start(share => panel.UniformScale = share);
    }

    public void HideWithScaleAnim(SceneObject panel)
    {
        if (!panel.IsActive)
            return;
        // Growing and shrinking use separate clocks; without this both would go on setting the
        // panel's scale.
        if (panel == growing)
            scaleIn.Finish();
        scaleOut.Start(share => panel.UniformScale = 1 - share, atEnd: () => panel.IsActive = false);
    }

    private sealed class AcceleratingClock
    {
        private readonly Component owner;
        private readonly Tween tween;
        private readonly float endValue;
        private Action<float>? apply;
        private Action? atEnd;
        private float speed;
        private float elapsed;

        public AcceleratingClock(Component owner, TweenDispatcher tweens, string site, float endValue)
        {
            (this.owner, this.endValue) = (owner, endValue);
            tween = tweens.Add(TweenOrder.FastMode, site, Step);
        }

        /// <summary>A movement that is still running jumps to its end, so no panel is left half grown.</summary>
        public void Start(Action<float> apply, Action? atEnd = null)
        {
            Finish();
            (this.apply, this.atEnd, speed, elapsed, tween.IsRunning) = (apply, atEnd, 0, 0, true);
        }

        public void Finish()
        {
            if (!tween.IsRunning)
                return;
            // Cleared first, so that an end action that starts this clock does not finish the same
            // movement again.
            tween.IsRunning = false;
            apply!(1);
            atEnd?.Invoke();
        }

        private void Step()
        {
            // The speed itself grows: at a delta of 0.02, elapsed goes 0.02, 0.06, 0.12 and passes
            // the entrance's 3.2 at step 18.
            speed += owner.Time.Delta;
            elapsed += speed;
            if (elapsed >= endValue)
                Finish();
            else
                apply!(elapsed / endValue);
        }
    }
}

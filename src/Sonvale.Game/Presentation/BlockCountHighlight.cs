/*
 * Runs the darkening and the breathing counter with two tweens. Show starts the first, whose step
 * raises the shadow's alpha and adds the swing to the counter's scale; Hide stops it and starts
 * the second, which lowers the alpha until it is 0. The alpha is kept only in the shadow image's
 * colour, so each step reads it back from there.
 */
using Sonvale.Engine.UI;
using Sonvale.Puzzle;

namespace Sonvale.Presentation;

/// <summary>The lesson about the counter: the screen darkens and the counter breathes until the next tap.</summary>
public sealed class BlockCountHighlight
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        LevelScreen LevelScreen { get; }
    }

    private const float Darkness = 0.6f;
    private const float DarknessStep = 0.1f;
    private const float RowStep = 0.01f;
    private const float NumberStep = 0.06f;

    private readonly IUses scene;
    private readonly Tween showing;
    private readonly Tween ending;
    private readonly Swing breath = new(halfPeriod: 0.4f);

    public BlockCountHighlight(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        showing = tweens.Add(TweenOrder.BlockCountTutorial, "AC1798:", Breathe);
        ending = tweens.Add(TweenOrder.BlockCountTutorial, "AC1829:", Brighten);
    }

    /// <summary>
    /// Turns false as soon as Hide is called, while the shadow is still fading.
    /// </summary>
    public bool IsShowing => showing.IsRunning;

    private Image Shadow => scene.LevelScreen.blockCountTutorialShadowImage;

    public void Show()
    {
        breath.Restart(scene.LevelScreen.Counter.IsRow ? RowStep : NumberStep);
        Darken(0);
        showing.IsRunning = true;
    }

    public void Hide()
    {
        // The tap may come before the shadow is fully dark, so the fade is made to start from 0.6.
        Darken(Darkness);
        // Breathe only adds to the scale, so the swing can stop anywhere and has to be reset.
        scene.LevelScreen.Counter.Shown.UniformScale = 1;
        showing.IsRunning = false;
        ending.IsRunning = true;
    }

    private void Breathe()
    {
        Darken(Shadow.Color.A + DarknessStep);
        scene.LevelScreen.Counter.Shown.UniformScale += breath.Advance(scene.Animation.Time.Delta);
    }

    private void Brighten()
    {
        Darken(Shadow.Color.A - DarknessStep);
        ending.IsRunning = Shadow.Color.A > 0;
    }

    private void Darken(float alpha) => Shadow.Color = Shadow.Color.WithAlpha(Math.Clamp(alpha, 0, Darkness));
}

using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Screens.Home.Highlights;

/// <summary>A sparkle: its widget grows, spins, shrinks and rests. Each begins at a moment of its own.</summary>
public sealed class FlashLight(bool specialFlash = false) : Component
{
    private const float UnitsPerSecond = 300;
    private const float SpinSeconds = 0.5f;
    private const float PauseSeconds = 4;

    private float fullSize;

    /// <summary>Seconds since the sparkle began to grow; below 0 while it rests.</summary>
    private float time;

    protected override void Start()
    {
        fullSize = specialFlash ? 300 : Random.Range(120f, 160f);
        time = -Random.Range(0f, PauseSeconds);
    }

    protected override void Step()
    {
        time += Time.Delta;
        float growSeconds = fullSize / UnitsPerSecond;
        float timeLeft = 2 * growSeconds + SpinSeconds - time;
        ((Widget)Object).Size = new(Math.Clamp(MathF.Min(time, timeLeft) * UnitsPerSecond, 0, fullSize));
        if (time > growSeconds && timeLeft > growSeconds)
            Object.Rotation += 10;
        if (timeLeft <= 0)
            time = -PauseSeconds;
    }
}

/*
 * One tween turns the image by -10 degrees a step, a full turn in 36 steps; Show resets the angle
 * and switches canvas and tween on together, and Hide switches both off.
 */
namespace Sonvale.Presentation;

/// <summary>The spinner that turns while a picture is being shared.</summary>
public sealed class LoadingSpinner(FadeCovers covers, TweenDispatcher tweens)
{
    private const float DegreesPerStep = -10;

    private readonly Tween turning = tweens.Add(
        TweenOrder.Loading,
        "AC1360:",
        () => covers.LoadingImage.Rotation += DegreesPerStep
    );

    public void Show()
    {
        covers.LoadingImage.Rotation = 0;
        covers.canvasLoading.IsActive = turning.IsRunning = true;
    }

    public void Hide() => covers.canvasLoading.IsActive = turning.IsRunning = false;
}

using Sonvale.Engine.Scenes;
using Sonvale.Presentation;

namespace Sonvale.FastMode.Effects;

/// <summary>Closes the dark in from the edges of the screen and opens it again, at a game over and at a revive.</summary>
public sealed class CameraEffects(Cameras cameras) : Component
{
    private const float GameOverAnimMaxTime = 3.3f;
    private const float ClosingSeconds = 0.8f * GameOverAnimMaxTime;
    private const float FullDark = 3;

    private float gameOverAnimTime = GameOverAnimMaxTime;
    private Action? callback;

    public void Play(Action atFullDark) => (gameOverAnimTime, callback) = (0, atFullDark);

    protected override void Step()
    {
        if (gameOverAnimTime >= GameOverAnimMaxTime)
            return;
        float time = gameOverAnimTime += Time.Delta;
        cameras.Main.VignetteOn = time < GameOverAnimMaxTime;
        cameras.Main.VignetteIntensity =
            FullDark
            * MathF.Min(time / ClosingSeconds, (GameOverAnimMaxTime - time) / (GameOverAnimMaxTime - ClosingSeconds));

        // Also when one long frame has jumped past the end, or the round would never go on.
        if (time < ClosingSeconds || callback is not { } due)
            return;
        callback = null;
        due();
    }
}

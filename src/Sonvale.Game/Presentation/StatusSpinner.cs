/*
 * Registers one tween, at rest, that turns the active faces by a fixed step a frame between Show
 * and Hide.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation;

/// <summary>Turns a menu button while its request to the game services is under way.</summary>
public sealed class StatusSpinner
{
    private const float Degrees = -10;

    private readonly SceneObject[] faces;
    private readonly Tween turning;

    public StatusSpinner(TweenDispatcher tweens, string site, params SceneObject[] faces)
    {
        this.faces = faces;
        turning = tweens.Add(TweenOrder.Spinners, site, Turn);
    }

    public void Show() => turning.IsRunning = true;

    public void Hide()
    {
        turning.IsRunning = false;
        // Turn only adds to the rotation, so stopping alone would leave faces tilted; inactive
        // ones are set upright too.
        foreach (var face in faces)
            face.Rotation = 0;
    }

    private void Turn()
    {
        foreach (var face in faces)
            if (face.IsActive)
                face.Rotation += Degrees;
    }
}

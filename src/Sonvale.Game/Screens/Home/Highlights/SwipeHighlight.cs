using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Home.Highlights;

/// <summary>Slides its object to the left while it fades, over and over.</summary>
public sealed class SwipeHighlight : Component
{
    private const float animMaxTime = 2;
    private const float Reach = 190;
    private const float finalAlpha = 0.1f;

    private float sourceX;
    private float initialAlpha;
    private float animTime;

    protected override void Start() => (sourceX, initialAlpha) = (Object.LocalX, Object.Alpha);

    protected override void Step()
    {
        animTime = MathF.Min(animMaxTime, animTime + Time.Delta);
        float share = animTime / animMaxTime;
        Object.LocalX = sourceX - Reach * share;
        Object.Alpha = float.Lerp(initialAlpha, finalAlpha, share);
        animTime %= animMaxTime;
    }
}

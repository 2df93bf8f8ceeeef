/*
 * Remembers where its object starts, then sets place and alpha from the share of the two seconds
 * gone by: at 1 second it is 95 to the left.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Screens.Home.Highlights;

/// <summary>Slides its object to the left while it fades, over and over.</summary>
public sealed class SwipeHighlight : Component
{
    private const float AnimMaxTime = 2;
    private const float Reach = 190;
    private const float FinalAlpha = 0.1f;

    private float sourceX;
    private float initialAlpha;
    private float animTime;

    protected override void Start() => (sourceX, initialAlpha) = (Object.LocalX, Object.Alpha);

    protected override void Step()
    {
        animTime = MathF.Min(AnimMaxTime, animTime + Time.Delta);
        float share = animTime / AnimMaxTime;
        Object.LocalX = sourceX - Reach * share;
        Object.Alpha = float.Lerp(initialAlpha, FinalAlpha, share);
        // Only the full 2 seconds become 0 here, after the end pose was set.
        animTime %= AnimMaxTime;
    }
}

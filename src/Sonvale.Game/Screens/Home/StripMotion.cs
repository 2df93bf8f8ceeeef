namespace Sonvale.Screens.Home;

/// <summary>Where the strip of worlds stands: a glide from world to world, with the bounce at its ends laid over it.</summary>
public sealed class StripMotion
{
    private const float GlideStep = 1.5f / 20;
    private const float BounceStep = 1.1f / 10;
    private const float BounceReach = 300;

    private float from;
    private float to;
    private float glided = 1;
    private float bounceReach;

    /// <summary>From 0 to 1 on the way out, and on to 2 on the way back.</summary>
    private float bounced;

    public bool IsGliding => glided < 1;

    public float X => GlideX + bounceReach * (1 - MathF.Abs(1 - bounced));

    private float GlideX => float.Lerp(from, to, glided);

    public void JumpTo(float x) => (from, to, glided) = (x, x, 1);

    public void GlideTo(float x) => (from, to, glided) = (GlideX, x, 0);

    public void Bounce(bool toTheRight)
    {
        if (bounceReach == 0)
            bounceReach = toTheRight ? BounceReach : -BounceReach;
    }

    /// <summary>True when the strip has moved.</summary>
    public bool Step()
    {
        if (!IsGliding && bounceReach == 0)
            return false;
        glided = MathF.Min(1, glided + GlideStep);
        if (bounceReach != 0)
            bounced = bounced < 1 && bounced + BounceStep >= 1 ? 1 + BounceStep : bounced + BounceStep;
        if (bounced >= 2)
            (bounced, bounceReach) = (0, 0);
        return true;
    }
}

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>One wing of a bird, which beats and slowly grows while the bird glides to its target.</summary>
public sealed partial class BirdFlying() : SwingingLine(PointCount)
{
    /// <summary>The points of the wing's line.</summary>
    public const int PointCount = 10;

    private const float ArrivalDistance = 2;

    // The size it was made with, from which a bird that flies again grows anew.
    private float? startScaler;

    public void TakeOff(Vector2 from, Vector2 to)
    {
        startScaler ??= scaler;
        Rewind();
        (center, target, scaler) = (from, to, startScaler.Value);
    }

    protected override void Step()
    {
        Swing(outwardSeconds: 1.2f, backSeconds: 1, restDegree: 0, isMirrored: !right);
        center = Glide.Toward(center, target, 0.05f);
        scaler += 0.00012f;
        // Landed, it waits for the other wing.
        if (Vector2.Distance(center, target) < ArrivalDistance)
            Object.IsActive = false;
    }
}

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>One wing of a bird, which beats and slowly grows while the bird glides to its target.</summary>
public sealed partial class BirdFlying() : SwingingLine(lrCount: 10)
{
    private const float ArrivalDistance = 2;

    protected override void Step()
    {
        Swing(outwardSeconds: 1.2f, backSeconds: 1, restDegree: 0, isMirrored: !right);
        center = Glide.Toward(center, target, 0.05f);
        scaler += 0.00012f;
        if (Vector2.Distance(center, target) < ArrivalDistance)
            Object.Destroy();
    }
}

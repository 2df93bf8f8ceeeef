namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Straight motion at a set pace.</summary>
internal static class Glide
{
    /// <summary>One step along the way, which lands on the target rather than pass it.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 target, float step)
    {
        float distance = Vector2.Distance(from, target);
        return distance <= step ? target : from + (target - from) * (step / distance);
    }
}

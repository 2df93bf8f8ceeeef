namespace Sonvale.Presentation.Background.Behaviours;

public abstract partial class SwingingLine
{
    /// <summary>The bend at either end of a swing.</summary>
    public required float degree { get; init; }

    /// <summary>The distance between neighbouring points.</summary>
    public float scaler { get; set; }

    public Vector2 center { get; set; }

    /// <summary>How far the swing has come, from 0 to 1.</summary>
    public float time { get; set; }
}

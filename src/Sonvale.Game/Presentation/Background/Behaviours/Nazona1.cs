namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A tall stalk that sways for ever.</summary>
public sealed class Nazona1() : SwingingLine(lrCount: 20)
{
    /// <summary>Seconds from one side to the other.</summary>
    public required float speed { get; init; }

    protected override void Step() => Swing(speed, speed, restDegree: 90);
}

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A tall stalk that sways for ever.</summary>
public sealed partial class Nazona1() : SwingingLine(lrCount: 20)
{
    protected override void Step() => Swing(speed, speed, restDegree: 90);
}

namespace Sonvale.Presentation.Background;

/// <summary>Templates of the things that find their own way through a world.</summary>
internal static partial class Creatures
{
    /// <summary>The fish that leap together, all in the step after the school is placed.</summary>
    public const int FishInSchool = 5;

    private const int Order = BackgroundOrder.Effects;

    // The most points that their trails hold, so that one used again never needs more room: a streak falls 21 units a
    // second for 3.5 s, a point to each unit, and a swimmer darts up to 30 units in the 1.6 s of its wake, a point to
    // each half.
    private const int StreakPoints = 80;
    private const int WakePoints = 64;
}

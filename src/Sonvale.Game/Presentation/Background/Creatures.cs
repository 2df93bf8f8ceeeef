namespace Sonvale.Presentation.Background;

/// <summary>Templates of the things that find their own way through a world.</summary>
internal static partial class Creatures
{
    private const int Order = BackgroundOrder.Effects;
}

using Sonvale.Engine.Storage;
using Sonvale.Services.Outside;

namespace Sonvale;

/// <summary>What a host hands to the game, beside the runtime.</summary>
public sealed record GameSetup
{
    public required Settings Settings { get; init; }
    public required PreferenceStore Preferences { get; init; }
    public required DataFolder DataFolder { get; init; }
    public required OutsideServices Services { get; init; }

    /// <summary>Apple's computers and phones have game services of their own, so the menu offers none there.</summary>
    public bool IsApple { get; init; } = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();
}

using Sonvale.Engine.Typography;

namespace Sonvale.Screens.Consent;

/// <summary>How the consent screen is set in a script whose words cannot be measured by counting their letters.</summary>
internal sealed record ScriptStyle(
    string? Face,
    float LineSpacing,
    float TermsLine,
    float PrivacyLine,
    float DeclineLine
)
{
    public float? SmallestText { get; private init; }
    public TextAnchor AcceptAlignment { get; private init; } = TextAnchor.MiddleCenter;

    public static ScriptStyle? Of(string language) =>
        language switch
        {
            "ar" => new("Arabic", 1.5f, 212, 300, 120),
            "hi" => new("Hindi", 1.3f, 212, 260, 240) { AcceptAlignment = TextAnchor.LowerCenter },
            "ko" => new("Korean", 1.5f, 212, 320, 160),
            "th" => new("Thai", 1.25f, 340, 380, 160) { SmallestText = 30 },
            "zh" => new("Chinese", 1.5f, 200, 200, 140) { SmallestText = 40 },
            "ja" => new(null, 1.3f, 200, 480, 160) { SmallestText = 36 },
            _ => null,
        };
}

using Sonvale.Engine.Typography;

namespace Sonvale.Screens.Consent;

/// <summary>How the consent screen is set in a script whose words cannot be measured by counting their letters.</summary>
/// <param name="Weights">The weights of the title, the explanation, the two links, the accept label and the decline label.</param>
internal sealed record ScriptStyle(
    string? Face,
    (int Title, int Subtext, int Links, int Accept, int Decline) Weights,
    float LineSpacing,
    float TermsLine,
    float PrivacyLine,
    float DeclineLine
)
{
    private const int Light = 300;
    private const int Regular = 400;
    private const int Medium = 500;
    private const int Semibold = 600;
    private const int Bold = 700;

    public float? SmallestText { get; private init; }
    public TextAnchor AcceptAlignment { get; private init; } = TextAnchor.MiddleCenter;

    // Where a script has three faces, the title and the accept label take the lightest, the explanation the middle one,
    // the links and the decline label the heaviest.
    public static ScriptStyle? Of(string language) =>
        language switch
        {
            "ar" => new("Arabic", (Regular, Bold, Bold, Regular, Bold), 1.5f, 212, 300, 120),
            "hi" => new("Hindi", (Light, Regular, Semibold, Light, Semibold), 1.3f, 212, 260, 240)
            {
                AcceptAlignment = TextAnchor.LowerCenter,
            },
            "ko" => new("Korean", (Light, Medium, Bold, Light, Bold), 1.5f, 212, 320, 160),
            "th" => new("Thai", (Light, Regular, Medium, Light, Medium), 1.25f, 340, 380, 160) { SmallestText = 30 },
            "zh" => new("Chinese", (Light, Regular, Bold, Light, Bold), 1.5f, 200, 200, 140) { SmallestText = 40 },
            "ja" => new(null, default, 1.3f, 200, 480, 160) { SmallestText = 36 },
            _ => null,
        };
}

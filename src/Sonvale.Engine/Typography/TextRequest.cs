namespace Sonvale.Engine.Typography;

/// <summary>Everything that decides how a text is laid out.</summary>
/// <param name="Text">The text, which may hold line breaks and size tags.</param>
/// <param name="MinSize">How far the text may shrink to fit its box; zero keeps it at its size.</param>
/// <param name="Language">A code such as "ja", which picks between the forms of shared characters.</param>
public readonly record struct TextRequest(
    string Text,
    Font Font,
    float Size,
    float MinSize,
    float LineSpacing,
    TextAnchor Alignment,
    bool Wrap,
    Vector2 Box,
    string Language
);

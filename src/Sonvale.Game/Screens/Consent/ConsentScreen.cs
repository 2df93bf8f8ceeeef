/*
 * Connects the consent panel to its texts, its links and the stored answer. Waking fills the
 * labels, sizes the underlines and applies the script's fonts through RefreshText. A click on
 * accept or decline stores the answer, raises OnGivenConsent and only then starts the panel's
 * animation, so subscribers run before the card begins to leave.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Screens.Consent;

/// <summary>Asks for the player's consent in their language, and stores the answer.</summary>
public sealed class ConsentScreen(ConsentPanel view, ILinks links) : Component
{
    private const float LinkLinePerLetter = 18;
    private const float DeclineLinePerLetter = 20;

    /// <summary>Raised after the answer is stored: true for accepted.</summary>
    public event Action<bool>? OnGivenConsent;

    /// <summary>
    /// False both for a refusal and while the question is still open.
    /// </summary>
    public static bool HasConsent => GameData.IsConsentAnswered && GameData.IsGDPR;

    /// <summary>
    /// Created on first use and then kept, so a language forced on it stays in force.
    /// </summary>
    public LocalizationManager Texts => field ??= new(Runtime);

    public void RefreshText()
    {
        // The title and the terms link show the same message.
        view.Title.Text = view.Terms.Text = Texts.GetMessage("GDPR_TERMS");
        view.Subtext.Text = Texts.GetMessage("GDPR_TITLE2");
        view.Privacy.Text = Texts.GetMessage("GDPR_POLICY");
        // The invariant culture keeps the capitals independent of the device's regional settings.
        view.Accept.Text = Texts.GetMessage("GDPR_ACCEPT").ToUpperInvariant();
        view.Decline.Text = Texts.GetMessage("GDPR_REJECT");

        // Null for a language without a special script, such as en, which then uses the letter
        // counts. The labels must already hold their new texts here, because those are what is
        // counted.
        var style = ScriptStyle.Of(Texts.GetCurrentLanguage());
        SetWidth(view.LineTerms, style?.TermsLine ?? view.Terms.Text.Length * LinkLinePerLetter);
        SetWidth(view.LinePrivacy, style?.PrivacyLine ?? view.Privacy.Text.Length * LinkLinePerLetter);
        SetWidth(view.LineDecline, style?.DeclineLine ?? view.Decline.Text.Length * DeclineLinePerLetter);
        view.Accept.Alignment = style?.AcceptAlignment ?? TextAnchor.MiddleCenter;
        if (style is not null)
            Apply(style);
    }

    /// <summary>
    /// A language without a loaded table is only logged, and the refresh then repeats the current
    /// one.
    /// </summary>
    public void ForceTestLanguage(SupportedLanguages language)
    {
        Texts.ForceLanguage(language.ToString());
        RefreshText();
    }

    public void OnClick_Accept()
    {
        Answer(isAccepted: true);
        PlayAnimations();
    }

    public void OnClick_Reject()
    {
        Answer(isAccepted: false);
        view.PlayDisappear();
    }

    public void PlayAnimations()
    {
        view.PlayAcceptParticle();
        view.PlayDisappear();
    }

    public void OnClick_TermsAndService() => links.Open(Link.Terms);

    public void OnClick_PrivacyPolicy() => links.Open(Link.Privacy);

    protected override void Wake() => RefreshText();

    // All three lines are as high as the terms line.
    private void SetWidth(Widget line, float width) => line.Size = new(width, view.LineTerms.Size.Y);

    private void Apply(ScriptStyle style)
    {
        view.Subtext.LineSpacing = style.LineSpacing;
        view.Subtext.MinFontSize = style.SmallestText;
        // Japanese has a style without a face: it takes the spacing and smallest size above, keeps
        // the labels' fonts, and must not reach its weights, which are all 0.
        if (style.Face is not { } face)
            return;
        var weights = style.Weights;
        view.Title.Font = new(face, weights.Title);
        view.Subtext.Font = new(face, weights.Subtext);
        view.Terms.Font = view.Privacy.Font = new(face, weights.Links);
        view.Accept.Font = new(face, weights.Accept);
        view.Decline.Font = new(face, weights.Decline);
    }

    private void Answer(bool isAccepted)
    {
        // Stored first, so a subscriber that reads GameData sees the new answer.
        GameData.IsGDPR = isAccepted;
        OnGivenConsent?.Invoke(isAccepted);
    }
}

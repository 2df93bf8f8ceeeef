/*
 * Builds the consent card and animates it, while its ConsentScreen fills in the texts and handles
 * the clicks. The panel starts inactive and nothing in this class switches it on. Once it steps,
 * Fade moves presence towards 1, or back towards 0 after the controller has called PlayDisappear.
 * The labels and underlines are public because the controller writes their texts, fonts and
 * widths.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Services.Outside;

namespace Sonvale.Screens.Consent;

/// <summary>The card that asks for consent. It rises into view, and sinks away once it is answered.</summary>
public sealed class ConsentPanel : Widget
{
    private const float LinkWidth = 380;

    private const float Rise = 70;
    private const float FadeSeconds = 0.6f;
    /// <summary>
    /// Half the distance between the two links: they stand 416 apart and are 380 wide, which leaves
    /// a gap of 36.
    /// </summary>
    private const float LinkX = 208;
    /// <summary>
    /// Shared by the accept button and the sparks, so the burst comes from where the button is.
    /// </summary>
    private const float AcceptY = -220;

    private readonly Card card = new(height: 900, width: 900) { Alpha = 0, Color = Theme.Card.WithAlpha(0.86f) };
    private readonly ParticleEmitter sparks = new()
    {
        Picture = Shapes.Spark,
        Color = Theme.Accent,
        LocalY = AcceptY,
        Area = new(480, 80),
        Speed = (200, 900),
        Drag = 3,
        Size = (20, 56),
        Lifetime = (0.6f, 1.05f),
        Spin = (-180, 180),
    };

    /// <summary>
    /// Runs evenly from 0, hidden, to 1, fully shown; Fade derives the eased values from it.
    /// </summary>
    private float presence;
    /// <summary>
    /// Goes one way: nothing in this class sets it back, so a card that has left stays away.
    /// </summary>
    private bool isLeaving;

    public ConsentPanel(ILinks links)
        : base("Consent")
    {
        IsActive = false;
        // Has to exist before the buttons, which take its methods as their click handlers.
        Controller = AddComponent(new ConsentScreen(this, links));
        AddComponent(new EveryStep(Fade));
        TermsLink = Underlined(Terms, LineTerms, Controller.OnClick_TermsAndService, -LinkX, -80);
        PrivacyLink = Underlined(Privacy, LinePrivacy, Controller.OnClick_PrivacyPolicy, LinkX, -80);
        AcceptButton = new PillButton(Accept, Controller.OnClick_Accept, width: 560, isPrimary: true)
        {
            AnchoredPosition = new(0, AcceptY),
        };

        // Little more than one line high, so that a script set on the lower edge still sits in the middle.
        Accept.Size = Accept.Size with
        {
            Y = 68,
        };
        DeclineButton = Underlined(Decline, LineDecline, Controller.OnClick_Reject, 0, -352);
        card.Children.Add([Title, Subtext, TermsLink, PrivacyLink, AcceptButton, DeclineButton]);
        // The sparks are the card's sibling rather than its child, because Fade hides the card
        // after 0.6 seconds and a spark's lifetime can be as long as 1.05.
        Children.Add([card, sparks]);
    }

    public ConsentScreen Controller { get; }

    public Label Title { get; } =
        new()
        {
            Size = new(780, 110),
            AnchoredPosition = new(0, 350),
            FontSize = 62,
            Font = Font.Medium,
        };
    public Label Subtext { get; } =
        new()
        {
            Size = new(780, 320),
            AnchoredPosition = new(0, 128),
            FontSize = 40,
            Color = Theme.SoftText,
        };
    public Label Terms { get; } = new();
    public Label Privacy { get; } = new();
    public Label Accept { get; } = new();
    public Label Decline { get; } = new();
    public Widget LineTerms { get; } = Underline();
    public Widget LinePrivacy { get; } = Underline();
    public Widget LineDecline { get; } = Underline();
    public Button TermsLink { get; }
    public Button PrivacyLink { get; }
    public Button AcceptButton { get; }
    public Button DeclineButton { get; }

    public void PlayAcceptParticle() => sparks.Burst = 46;

    public void PlayDisappear() => isLeaving = true;

    /// <summary>
    /// The width stays 0 until ConsentScreen.RefreshText sets it to suit the caption; the height of
    /// 2 is kept.
    /// </summary>
    private static Image Underline() =>
        new()
        {
            Size = new(0, 2),
            AnchoredPosition = new(0, -28),
            Color = Color.White.WithAlpha(0.45f),
        };

    private static TextButton Underlined(Label caption, Widget line, Action clicked, float x, float y) =>
        new(caption, clicked, LinkWidth) { AnchoredPosition = new(x, y), Children = { line } };

    private void Fade(FrameTime time)
    {
        // The clamp ends both directions exactly at 0 or 1, however long a frame was.
        presence = Math.Clamp(presence + (isLeaving ? -time.Delta : time.Delta) / FadeSeconds, 0, 1);
        // Squaring what is left makes the card arrive gently: 0.3 seconds in, presence is 0.5 and
        // away 0.25, so alpha is 0.75 and the card sits 17.5 below its place.
        float away = (1 - presence) * (1 - presence);
        card.Alpha = 1 - away;
        card.LocalY = -Rise * away;
        card.IsActive = presence > 0;
    }
}

/*
 * Builds the widget tree of one world's button and offers two controls over it: Fill for the
 * progress ring and ShowLock for the locked or open look. It reads no unlock state or progress of
 * its own, so whoever owns the button has to set both. The parts are exposed because the unlock
 * animations fade them one by one.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Home.Highlights;
using Sonvale.Screens.Localization;
using Sonvale.State;

namespace Sonvale.Screens.Home;

/// <summary>A world on the home screen: a great ring, which two bars close from the left as its levels are finished.</summary>
public sealed partial class WorldButton : Widget
{
    private const float Diameter = 620;
    private const float PlaySize = 176;
    /// <summary>
    /// Moves the preview caption from -36 to -56 for Russian. The language is read while the button
    /// is built, so an existing button keeps its place.
    /// </summary>
    private const float RussianDrop = 20;

    private readonly Ring progressLineTop = Bar(mirrored: false);
    private readonly Ring progressLineDown = Bar(mirrored: true);

    public WorldButton(int worldID, Action previewClicked)
        : base($"W_UI_{worldID}")
    {
        // Has to be assigned before the Children list below takes it in.
        worldPreview = new Button("Preview")
        {
            Size = new(320, 190),
            AnchoredPosition = new(0, -140),
            Clicked = previewClicked,
            Children =
            {
                new Image
                {
                    Picture = Icons.Video,
                    Size = new(104),
                    AnchoredPosition = new(0, 36),
                    Color = Theme.Accent,
                },
                new LocalizedLabel("HOME_PREVIEW")
                {
                    Size = new(340, 72),
                    FontSize = 42,
                    Wrap = false,
                    AnchoredPosition = new(0, -36 - (GameData.IsRussian ? RussianDrop : 0)),
                },
                new Image
                {
                    Picture = Shapes.Spark,
                    UniformScale = 0.35f,
                    AnchoredPosition = new(40, 64),
                    Components = { new FlashLight() },
                },
            },
        };
        Children.Add([
            new RoundedBox { Size = new(Diameter), Color = Theme.Night.WithAlpha(0.26f) },
            Circle,
            progressLineTop,
            progressLineDown,
            worldNameText,
            PlayGroup,
            worldBtnImgLock,
            worldPreview,
            worldContinueText,
            new Label
            {
                Text = $"{LocalizationManager.NumberOf(worldID)}/{LocalizationManager.NumberOf(Progress.WorldCount)}",
                FontSize = 38,
                Size = new(200, 56),
                AnchoredPosition = new(0, 232),
            },
        ]);
    }

    public Ring Circle { get; } =
        new()
        {
            Size = new(Diameter),
            Thickness = 6,
            Color = Color.White.WithAlpha(0.3f),
        };

    /// <summary>
    /// Both pictures hang on one widget so that they can be switched and faded together; the first
    /// starts invisible and carries the focus component.
    /// </summary>
    public Widget PlayGroup { get; } =
        new("Play")
        {
            Children =
            {
                new Image
                {
                    Picture = Icons.Play,
                    Size = new(PlaySize),
                    Alpha = 0,
                    Components = { new PlayBtnFocus() },
                },
                new Image { Picture = Icons.Play, Size = new(PlaySize) },
            },
        };

    /// <summary>The fill of each of the two bars: 0.5 closes the ring.</summary>
    public float Fill
    {
        // Reading one bar is enough because the setter writes both. A value of 0.25 fills a
        // quarter circle in each bar, half the ring in all.
        get => progressLineTop.FillAmount;
        set => progressLineTop.FillAmount = progressLineDown.FillAmount = value;
    }

    /// <summary>
    /// Leaves the texts and the continue label alone, so the caller sets those itself.
    /// </summary>
    public void ShowLock(bool isLocked)
    {
        worldBtnImgLock.IsActive = worldPreview.IsActive = isLocked;
        PlayGroup.IsActive = !isLocked;
        // Restores what an unlock animation has faded. An animation that starts from invisible
        // must therefore set its alpha after this call.
        worldBtnImgLock.Alpha = PlayGroup.Alpha = worldNameText.Alpha = 1;
    }

    /// <summary>
    /// The start angle lies on the horizontal axis, so flipping the bar vertically keeps its
    /// starting point and sends it round the other half.
    /// </summary>
    private static Ring Bar(bool mirrored) =>
        new()
        {
            Size = new(Diameter),
            Thickness = 11,
            StartAngle = 180,
            FillAmount = 0,
            Scale = new(1, mirrored ? -1 : 1),
        };
}

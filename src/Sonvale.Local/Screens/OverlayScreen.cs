/*
 * Fades a canvas in and out and removes it at the end. It starts transparent, and its owner must
 * call Step with the elapsed seconds for anything to happen. Close only sets a flag, which turns
 * the fade around in the steps that follow.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Scenes;

namespace Sonvale.Local.Screens;

/// <summary>A whole screen under a night sky that fades in over the game, with a button that closes it.</summary>
public abstract class OverlayScreen : Canvas
{
    private protected const float ContentWidth = 940;

    private const float FadeTime = 0.25f;
    private const float HeaderMiddle = -130;

    private protected OverlayScreen(string name, int order)
        : base(name)
    {
        Order = order;
        Alpha = 0;
        Add(
            new Image("Sky")
            {
                Anchors = Anchors.Stretch,
                Material = new Material("Shaders/quiet-sky"),
                TakesPointer = true,
            }
        );
        CloseButton = Add(
            new RoundButton(Icons.Close, CloseWithSound, diameter: 112)
            {
                Anchors = Anchors.TopRight,
                AnchoredPosition = new(-126, HeaderMiddle),
            }
        );
    }

    public Widget CloseButton { get; }
    public bool IsClosing { get; private set; }

    /// <summary>Runs once the screen has faded away.</summary>
    internal Action? Closed { get; init; }

    internal void Close() => IsClosing = true;

    internal virtual void Step(float seconds)
    {
        // A full fade takes 0.25 seconds, so a step of 0.05 changes Alpha by 0.2. Closing during
        // the fade-in goes back from the Alpha reached, and the clamp makes it end at exactly 0,
        // which the next test relies on.
        Alpha = Math.Clamp(Alpha + (IsClosing ? -seconds : seconds) / FadeTime, 0, 1);
        if (!IsClosing || Alpha > 0)
            return;
        // The screen is destroyed first, so Closed runs when it is already gone.
        Destroy();
        Closed?.Invoke();
    }

    private protected void AddTitle(string key) =>
        Add(
            new LocalizedLabel(key)
            {
                Anchors = Anchors.Top,
                AnchoredPosition = new(0, HeaderMiddle),
                Size = new(680, 120),
                FontSize = Theme.TitleSize,
                Font = Font.Medium,
                Wrap = false,
            }
        );

    private protected void PlayButtonSound() => (Runtime!.Scene as MainScene)?.Sfx.PlayButtonSound();

    /// <summary>
    /// Only the button takes this way: Escape, handled in Overlays, calls Close directly and makes
    /// no sound.
    /// </summary>
    private void CloseWithSound()
    {
        PlayButtonSound();
        Close();
    }
}

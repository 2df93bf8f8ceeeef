using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Presentation;

/// <summary>What covers the screen while it changes: the fade, the flash between worlds and the loading spinner.</summary>
public sealed partial class FadeCovers : Canvas
{
    public FadeCovers()
        : base("Fade covers")
    {
        Order = CanvasOrder.Fade;
        canvasLoading = Add(new Dim(0.45f) { IsActive = false, Children = { LoadingImage } });
        BeforeVideo = Add(Cover(Color.Clear));
        TransitionImageWtW = Add(Cover(Theme.Night));
        TransitionImage = Add(Cover(Color.Black));
    }

    public Image TransitionImage { get; }
    public Image TransitionImageWtW { get; }

    /// <summary>Unseen; it takes the clicks between the request for a video and its start.</summary>
    public Image BeforeVideo { get; }
    public Image LoadingImage { get; } = new() { Picture = Icons.Spinner, Size = new(160) };

    // The boards read the pointer themselves, so it is not enough to lie over them.
    private Image Cover(Color color) =>
        new()
        {
            Anchors = Anchors.Stretch,
            Color = color,
            IsActive = false,
            Pressed = () => Runtime!.Input.Swallow(),
        };
}

using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.UI;

/// <summary>
/// A widget that swells under the pointer and gives way when pressed. Its children are its look, and
/// <see cref="Widget.Clicked"/> is its action.
/// </summary>
public class Button : Widget
{
    private const float HoverGrowth = 8;
    private const float PressShrink = 12;
    private const float EaseShare = 0.35f;

    // In interface units, so that a wide button moves no more than a small one.
    private float growth;

    public Button(string name = "")
        : base(name)
    {
        TakesPointer = true;
        Components.Add(new EveryStep(Ease));
    }

    /// <summary>A button that is not interactable still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Applied when drawing only, so it never disturbs an animation of the button's own scale.</summary>
    internal Matrix3x2 Feedback => Matrix3x2.CreateScale(1 + growth / MathF.Max(100, Rect.Size.X), Rect.Center);

    private void Ease(FrameTime time)
    {
        var pointer = Runtime!.Pointer;
        float goal =
            !Interactable || pointer.Hovered != this ? 0
            : pointer.Held == this ? -PressShrink
            : HoverGrowth;
        growth = MathF.Abs(goal - growth) < 0.05f ? goal : float.Lerp(growth, goal, EaseShare);
    }
}

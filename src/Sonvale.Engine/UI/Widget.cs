using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.UI;

/// <summary>An anchored rectangle of the interface. By itself it draws nothing and groups its children.</summary>
public class Widget(string name = "") : SceneObject(name)
{
    public Anchors Anchors { get; set; } = Anchors.Center;
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size, added to whatever the anchors span.</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The least and the most of its own scale while it is shown, for one that throbs or swells: the pictures of all
    /// within it are kept ready at every size between, so that none is painted anew as it grows.
    /// </summary>
    public (float Least, float Most)? ScalesShown { get; set; }

    /// <summary>Children are neither seen nor touched outside this rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The widget stops the pointer. One with a pointer handler does so in any case.</summary>
    public bool TakesPointer { get; set; }

    // A press on a widget without the handler goes to its nearest ancestor that has one.
    public Action? Pressed { get; set; }

    /// <summary>The press that began here has ended, wherever the pointer now is.</summary>
    public Action? Released { get; set; }

    /// <summary>A press began and ended here without becoming a drag that some widget follows.</summary>
    public Action? Clicked { get; set; }

    public Action? DragBegan { get; set; }

    /// <summary>The way the pointer moved in this step.</summary>
    public Action<Vector2>? Dragged { get; set; }

    public Action? DragEnded { get; set; }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public virtual Box Rect =>
        Box.Around(Pivot, Anchors.Min == Anchors.Max ? Size : ParentRect.Size * (Anchors.Max - Anchors.Min) + Size);

    /// <summary>From the parent's pivot to this one.</summary>
    public override Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The middle of the rectangle as a point of the screen, as <see cref="Input"/> counts them.</summary>
    public Vector2 ScreenCenter => ToWorld(Rect.Center) + Screen / 2;

    internal bool HandlesPress => Pressed is not null || Released is not null || Clicked is not null;
    internal bool HandlesDrag => DragBegan is not null || Dragged is not null || DragEnded is not null;
    internal bool StopsPointer => TakesPointer || HandlesPress || HandlesDrag;

    private protected Vector2 Screen => Runtime?.Screen ?? Runtime.StandardScreen;

    private Box ParentRect => Parent is Widget parent ? parent.Rect : default;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(Anchors.Min, Anchors.Max, Pivot);
        }
    }

    public bool Covers(Vector2 screenPoint) => Rect.Contains(ToLocal(screenPoint - Screen / 2));
}

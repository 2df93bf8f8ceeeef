/*
 * Hit-tests the active canvases at the pointer and carries a press through to its end. Once per
 * step, Step finds the widget under the pointer, then runs Press, or Drag while the pointer is
 * held or let go, and then Release. A press can have two receivers, looked up separately among the
 * ancestors: Held for press and click, and dragged for movement.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.UI;

/// <summary>Finds the widget under the pointer and turns presses into its press, click and drag events.</summary>
public sealed class PointerRouter(Runtime runtime)
{
    private const float DragThreshold = 24;

    private readonly List<Canvas> canvases = [];
    private Widget? dragged;
    private bool isDragging;
    private Vector2 lastPoint;

    /// <summary>The widget that a press would go to.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The widget that got the press which is still held.</summary>
    public Widget? Held { get; private set; }

    /// <summary>The topmost widget that stops the pointer at a point of the screen.</summary>
    public Widget? WidgetAt(Vector2 screenPoint)
    {
        Canvas.FindActive(runtime.Root, canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (TopmostIn(canvases[i], screenPoint) is { } found)
                return found;
        return null;
    }

    internal void Step()
    {
        var input = runtime.Input;
        var under = WidgetAt(input.Position);
        input.IsOverInterface = under is not null;
        // A button counts even without handlers, so it takes the hover and keeps the press from
        // its ancestors.
        Hovered = Nearest(under, static widget => widget.HandlesPress || widget is Button);

        if (input.WasPressed)
            Press(under, input.Position);
        else if (input.IsHeld || input.WasReleased)
            Drag(input.Position);
        if (input.WasReleased)
            Release();
        if (input.Scrolled != 0 && Nearest(under, static widget => widget is ScrollView) is ScrollView view)
            view.ScrollByWheel(input.Scrolled);
    }

    private static Widget? TopmostIn(SceneObject element, Vector2 point)
    {
        // A clipping widget that misses the point rules out its whole subtree; without clipping,
        // children can be hit outside their parent.
        if (!element.IsActiveInScene || (element is Widget { ClipsChildren: true } mask && !mask.Covers(point)))
            return null;
        for (int i = element.Children.Count - 1; i >= 0; i--)
            if (TopmostIn(element.Children[i], point) is { } found)
                return found;
        return element is Widget { StopsPointer: true } widget && widget.Covers(point) ? widget : null;
    }

    private static Widget? Nearest(SceneObject? element, Func<Widget, bool> wanted)
    {
        for (; element is not null; element = element.Parent)
            if (element is Widget widget && wanted(widget))
                return widget;
        return null;
    }

    private void Press(Widget? under, Vector2 point)
    {
        // A button that is not interactable leaves nothing held, yet a drag that starts on it
        // still reaches a scroll view around it.
        Held = Hovered is Button { Interactable: false } ? null : Hovered;
        dragged = Nearest(under, static widget => widget.HandlesDrag);
        isDragging = false;
        lastPoint = point;
        Held?.Pressed?.Invoke();
    }

    private void Drag(Vector2 point)
    {
        if (dragged is not { IsActiveInScene: true } || point == lastPoint)
            return;
        if (!isDragging)
        {
            // Until the drag starts, lastPoint stays where the press began, so small moves add up:
            // 10 and then 15 the same way make 25, and the first Dragged gets all 25.
            if (Vector2.Distance(point, lastPoint) < DragThreshold)
                return;
            isDragging = true;
            dragged.DragBegan?.Invoke();
        }
        var moved = point - lastPoint;
        lastPoint = point;
        dragged.Dragged?.Invoke(moved);
    }

    private void Release()
    {
        // Cleared before the handlers run, so they already find nothing held.
        var (pressed, followed) = (Held, isDragging ? dragged : null);
        (Held, dragged, isDragging) = (null, null, false);
        if (pressed is { IsActiveInScene: true })
        {
            pressed.Released?.Invoke();
            if (followed is null && Hovered == pressed)
                pressed.Clicked?.Invoke();
        }
        // Asks only that the widget is alive, not active, so one hidden in mid-drag still learns
        // that the drag ended.
        if (followed is { IsAlive: true })
            followed.DragEnded?.Invoke();
    }
}

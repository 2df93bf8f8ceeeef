/*
 * Moves Content inside a clipping rectangle by changing its AnchoredPosition. During a drag,
 * Follow shifts it directly and sums the moves in draggedThisStep; Coast, run every step, blends
 * that sum into a velocity, and after the drag lets the velocity fade while WayBack draws the
 * content home. The wheel only adds to the velocity.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.UI;

/// <summary>
/// A window onto a larger widget that follows drags and the wheel, coasts, and springs back when pulled past its ends.
/// Code may move the content too, by setting its position.
/// </summary>
public class ScrollView : Widget
{
    private const float NotchLength = 140;
    private const float Friction = 5;
    private const float Spring = 14;
    private const float PullResistance = 0.35f;
    private const float RestSpeed = 4;

    private Vector2 velocity;
    private Vector2 draggedThisStep;

    public ScrollView(string name = "")
        : base(name)
    {
        ClipsChildren = true;
        DragBegan = () => IsDragging = true;
        Dragged = Follow;
        DragEnded = () => IsDragging = false;
        Components.Add(new EveryStep(Coast));
    }

    public required Widget Content
    {
        get;
        init => field = Add(value);
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }
    public bool IsDragging { get; private set; }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The move that would bring the content back between its ends.</summary>
    private Vector2 WayBack
    {
        get
        {
            // With centred pivots, a view 600 high and content 1000 high allow y from -200 to 200,
            // so content at 250 has -50 to go.
            var (view, content, position) = (Rect, Content.Rect, Content.LocalPosition);
            var (one, other) = (view.Min - content.Min, view.Max - content.Max);
            // Content shorter than the view gets a single resting place, with its top at the
            // view's top.
            if (content.Size.Y < view.Size.Y)
                one.Y = other.Y;
            return (Vector2.Clamp(position, Vector2.Min(one, other), Vector2.Max(one, other)) - position) * Axes;
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// A velocity that decays at the rate Friction covers velocity / Friction in all, so one notch
    /// adds 140 * 5 = 700 a second and coasts about 140 units.
    /// </summary>
    internal void ScrollByWheel(float notches) =>
        velocity += new Vector2(notches, -notches) * Axes * NotchLength * Friction;

    private void Follow(Vector2 moved)
    {
        moved *= Axes * (WayBack == Vector2.Zero ? 1 : PullResistance);
        Content.AnchoredPosition += moved;
        draggedThisStep += moved;
    }

    private void Coast(FrameTime time)
    {
        if (IsDragging)
        {
            // A pointer held still feeds in zeros, so the velocity dies away before a late
            // release.
            velocity = Vector2.Lerp(velocity, draggedThisStep / time.Delta, 0.3f);
        }
        else
        {
            var wayBack = WayBack;
            velocity *= MathF.Exp(-(wayBack == Vector2.Zero ? Friction : Friction + 2 * Spring) * time.Delta);
            if (velocity.Length() < RestSpeed)
                StopMovement();
            // The share depends on the step's length, not on the step count; the last half unit
            // goes at once, since shares alone would never quite arrive.
            float pull = wayBack.Length() < 0.5f ? 1 : 1 - MathF.Exp(-Spring * time.Delta);
            Content.AnchoredPosition += velocity * time.Delta + wayBack * pull;
        }
        draggedThisStep = Vector2.Zero;
    }
}

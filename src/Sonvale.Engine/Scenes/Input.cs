namespace Sonvale.Engine.Scenes;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    None,
    Escape,
    Backspace,
    Enter,
}

/// <summary>
/// The pointer and the keyboard. The host queues what happens; every press, release and key then gets a step of its
/// own, so an instant click is never lost. Points are in interface units from the bottom left of the screen.
/// </summary>
public sealed class Input
{
    private readonly Queue<Happening> queue = new();
    private Key key;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Key,
        Text,
        Scroll,
    }

    public Vector2 Position { get; private set; } = new(-1);

    /// <summary>A press began in this step.</summary>
    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }
    public bool IsHeld { get; private set; }

    /// <summary>The pointer lay on a widget that takes it when this step began.</summary>
    public bool IsOverInterface { get; internal set; }

    /// <summary>An input field has the focus, so the host should deliver typed text.</summary>
    public bool WantsText { get; internal set; }

    internal string TypedText { get; private set; } = "";
    internal float Scrolled { get; private set; }

    public bool WasKeyPressed(Key wanted) => key == wanted;

    public void Move(Vector2 point) => queue.Enqueue(new(Kind.Move, point));

    public void Press(Vector2 point) => queue.Enqueue(new(Kind.Press, point));

    public void Release(Vector2 point) => queue.Enqueue(new(Kind.Release, point));

    public void PressKey(Key pressed) => queue.Enqueue(new(Kind.Key, Key: pressed));

    public void Type(string text) => queue.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Wheel notches, positive away from the player.</summary>
    public void Scroll(float notches) => queue.Enqueue(new(Kind.Scroll, new(0, notches)));

    /// <summary>Hides this step's press, release and key from everything that has not yet seen them.</summary>
    public void Swallow()
    {
        WasPressed = WasReleased = false;
        key = Key.None;
        TypedText = "";
        Scrolled = 0;
    }

    internal void BeginStep()
    {
        Swallow();
        while (queue.TryDequeue(out var next))
        {
            Apply(next);
            if (next.Kind is not (Kind.Move or Kind.Scroll))
                return;
        }
    }

    private void Apply(Happening happening)
    {
        switch (happening.Kind)
        {
            case Kind.Move:
                Position = happening.Point;
                break;
            case Kind.Press:
                Position = happening.Point;
                WasPressed = IsHeld = true;
                break;
            case Kind.Release:
                Position = happening.Point;
                WasReleased = IsHeld;
                IsHeld = false;
                break;
            case Kind.Key:
                key = happening.Key;
                break;
            case Kind.Text:
                TypedText = happening.Text;
                break;
            case Kind.Scroll:
                Scrolled += happening.Point.Y;
                break;
        }
    }

    private readonly record struct Happening(Kind Kind, Vector2 Point = default, Key Key = Key.None, string Text = "");
}

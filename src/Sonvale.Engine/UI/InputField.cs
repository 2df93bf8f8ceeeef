using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.UI;

/// <summary>One line of text that takes typing at its end, from a press on it until Enter or a press elsewhere.</summary>
public class InputField : Label
{
    private const int MostCharacters = 24;
    private const float CaretWidth = 3;

    public InputField(string name = "")
        : base(name)
    {
        Wrap = false;
        TakesPointer = true;
        Components.Add(new Typing(this));
    }

    public bool HasFocus { get; private set; }

    protected internal override void Draw(Painter painter)
    {
        if (HasFocus && Runtime!.Time.Total % 1 < 0.6)
        {
            var rect = Rect;
            float x = Text.Length == 0 ? rect.Center.X : rect.Min.X + Layout.CursorPosition(Text.Length).X + CaretWidth;
            painter.Canvas.DrawRect(x, rect.Center.Y - FontSize / 2, CaretWidth, FontSize, painter.Fill(Color));
        }
        base.Draw(painter);
    }

    private sealed class Typing(InputField field) : Component
    {
        protected internal override void Step()
        {
            if (Input.WasPressed)
                SetFocus(Runtime.Pointer.WidgetAt(Input.Position) == field);
            if (!field.HasFocus)
                return;

            // Said anew in every step, because the field that lost the focus may step after the one that gained it.
            Input.WantsText = true;
            if (Input.WasKeyPressed(Key.Enter))
                SetFocus(false);
            else if (Input.WasKeyPressed(Key.Backspace) && field.Text.Length > 0)
                field.Text = field.Text[..^1];
            else if (field.Text.Length + Input.TypedText.Length <= MostCharacters)
                field.Text += Input.TypedText;
        }

        protected override void SwitchedOff() => SetFocus(false);

        private void SetFocus(bool hasFocus)
        {
            if (field.HasFocus != hasFocus)
                Input.WantsText = field.HasFocus = hasFocus;
        }
    }
}

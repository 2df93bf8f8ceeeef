/*
 * Empties SDL's event queue into the runtime, on the thread that calls Pump. Pointer positions are
 * turned from window coordinates into interface units before the input sees them, and a press must
 * also fall inside the letterbox. Quitting and focus changes go to the runtime itself, and events
 * without a case are dropped.
 */
using SDL;
using Sonvale.Engine.Scenes;
using static SDL.SDL3;

namespace Sonvale.Desktop.Windowing;

/// <summary>Hands the window's events to the game. Fingers need no case of their own: SDL reports them as the left button.</summary>
internal sealed unsafe class EventPump(GameWindow window, Runtime runtime, bool logsPresses)
{
    public void Pump()
    {
        // Set before polling, so that text input is switched on or off to suit what the game
        // wanted after its last steps.
        window.TakesText = runtime.Input.WantsText;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(SDL_Event e)
    {
        var input = runtime.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                runtime.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                // Losing the focus pauses the game and gaining it resumes.
                runtime.SetPaused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(window.ToScreen(e.button.x, e.button.y));
                break;
            // Unlike a press, a release over the bars is passed on, so a drag that began on the
            // screen still ends.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is var key and not Key.None:
                input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
        }
    }

    private void Press(Vector2 point)
    {
        // Panels wait beyond the edges of the screen, and must not be reached through the bars.
        if (!window.Letterbox.Contains(point))
            return;
        runtime.Input.Press(point);
        if (logsPresses)
            runtime.Log.Write(FormattableString.Invariant($"Press at {point.X:0} {point.Y:0}"));
    }

    /// <summary>
    /// The order of the arms matters: Backspace is matched before the repeat test, so holding it
    /// keeps deleting, while a held Escape or Enter counts once.
    /// </summary>
    private static Key KeyOf(SDL_KeyboardEvent e) =>
        e.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            _ when e.repeat => Key.None,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            _ => Key.None,
        };
}

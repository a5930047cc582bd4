/*
 * Translates the SDL events that GameLoop.Handle does not take itself into calls on the engine's
 * Input; other types pass without effect. Positions go through the window, which converts them to
 * canvas coordinates.
 */
using SDL;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>Turns the window's mouse and keyboard events into the engine's input.</summary>
sealed class InputEvents(Input input, GameWindow window)
{
    public void Pass(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(happening.motion.x, happening.motion.y);
                break;
            // With the button held the pointer stays put, so a drag survives leaving the window;
            // otherwise it moves to the corner opposite the canvas's origin.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !input.Pointer.IsDown:
                input.Move(Canvas.Size);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.button == SDL_BUTTON_LEFT:
                // Moving first makes the press land where the button went down, even if no motion
                // event preceded it.
                MoveTo(happening.button.x, happening.button.y);
                input.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.button == SDL_BUTTON_LEFT:
                MoveTo(happening.button.x, happening.button.y);
                input.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both axes share one number: scrolling right by 1 gives -1, the same as scrolling
                // down by 1.
                input.TurnWheel(happening.wheel.y - happening.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(happening.key);
                break;
        }
    }

    void MoveTo(float x, float y) => input.Move(window.ToCanvas(x, y));

    /// <summary>
    /// Ordinary letters arrive as text input events instead; pasted text joins them through the
    /// same Type call.
    /// </summary>
    void PressKey(in SDL_KeyboardEvent press)
    {
        if (press.key == SDL_Keycode.SDLK_BACKSPACE)
            input.PressKey(EditKey.Backspace);
        else if (press.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER)
            input.PressKey(EditKey.Enter);
        else if (press.key == SDL_Keycode.SDLK_V && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            input.Type(SDL_GetClipboardText() ?? "");
    }
}

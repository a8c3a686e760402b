/*
 * Turns SDL's queued events into calls on the window, the host and the scene's input router. The
 * public Deliver drains the queue up to the first click or key that must have a frame of its own,
 * and hands each event to the private overload, which picks the call by the event's type.
 * CommandOf serves both: it names the command to strike and decides whether a key ends the batch.
 * The state carried between events is isKeyHeld.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Velquor.Desktop;

/// <summary>Hands SDL's events to the engine. Letters come from text input, so that every layout works; commands come from keys.</summary>
internal sealed class WindowEvents(GameWindow window, GameHost host)
{
    // Text input does not say whether it comes of a key held down; the key-down just before it does.
    private bool isKeyHeld;

    /// <summary>
    /// Looked up at each use, so an event goes to the router of the scene that the host has at that
    /// moment.
    /// </summary>
    private InputRouter Input => host.Scene.Input;

    /// <summary>Stops after a click or a key, so that the game has a frame to answer each before it hears the next.</summary>
    public unsafe void Deliver()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Deliver(next);
            // The event that ends the batch has already been handled; later ones stay in SDL's
            // queue. A key-down without a command does not stop here, so the text input that
            // follows it can be heard in the same frame.
            if (next.Type is SDL_EVENT_MOUSE_BUTTON_UP or SDL_EVENT_TEXT_INPUT
                || (next.Type is SDL_EVENT_KEY_DOWN && CommandOf(next.key) != KeyCommand.None))
                return;
        }
    }

    /// <summary>
    /// Z without Ctrl or GUI gives None, so it counts only as the letter that text input brings.
    /// </summary>
    private static KeyCommand CommandOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE => KeyCommand.Back,
        SDL_Keycode.SDLK_LEFT => KeyCommand.Left,
        SDL_Keycode.SDLK_RIGHT => KeyCommand.Right,
        SDL_Keycode.SDLK_UP => KeyCommand.Up,
        SDL_Keycode.SDLK_DOWN => KeyCommand.Down,
        SDL_Keycode.SDLK_BACKSPACE => KeyCommand.Erase,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyCommand.Enter,
        SDL_Keycode.SDLK_Z when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => KeyCommand.Undo,
        _ => KeyCommand.None,
    };

    private void Deliver(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                host.Application.Quit();
                break;
            // A user event with another code matches no case: its arrival alone has ended the
            // loop's sleep.
            case SDL_EVENT_USER when next.user.code == GameWindow.ForwardRequest:
                window.Forward();
                break;
            case SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED or SDL_EVENT_DISPLAY_USABLE_BOUNDS_CHANGED or SDL_EVENT_DISPLAY_REMOVED
                or SDL_EVENT_DISPLAY_DESKTOP_MODE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                window.KeepOnDisplay();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                window.Fit(host.Scene);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                host.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Restoring and maximizing both lift the pause, since only minimizing compares equal.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetPause(next.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.Leave();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Move(ToCanvas(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.button == SDL_BUTTON_LEFT:
                Input.Press(ToCanvas(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.button == SDL_BUTTON_LEFT:
                Input.Release(ToCanvas(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Both wheel axes become one amount: y 1 gives 1, x 1 gives -1.
                Input.Wheel(ToCanvas(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y - next.wheel.x);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // One event may carry several characters; each is struck with the same held flag,
                // and a null text strikes nothing.
                foreach (var character in next.text.GetText() ?? "")
                    Input.Strike(character, isKeyHeld);
                // Cleared once used, so text that comes without a key-down is not taken for a
                // repeat.
                isKeyHeld = false;
                break;
            case SDL_EVENT_KEY_DOWN:
                // Noted for keys without a command too, because the text input after them reads
                // it.
                isKeyHeld = next.key.repeat;
                if (CommandOf(next.key) is not KeyCommand.None and var command)
                    Input.Strike(command, next.key.repeat);
                break;
            case SDL_EVENT_KEY_UP:
                isKeyHeld = false;
                break;
        }
    }

    private Vector2 ToCanvas(float x, float y) => host.Scene.ScreenToWorld(window.ToPixels(x, y, host.Scene));
}

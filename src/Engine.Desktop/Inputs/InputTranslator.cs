/*
 * Passes the SDL events that DesktopHost polls on to the engine's InputQueue. Translate picks a
 * report by event type, and the helpers change SDL's values into the engine's: key codes go
 * through KeyMap, and positions in window units from the top left become pixels from the bottom
 * left. Those positions depend on the size held by Display, which DesktopHost brings up to date
 * before it polls. No key or button state is kept here.
 */
using Engine.Desktop.Windowing;
using Engine.Inputs;
using Engine.UI;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Engine.Desktop.Inputs;

/// <summary>Turns the window's keyboard, mouse and touch events into reports for the <see cref="InputQueue"/>.</summary>
internal sealed unsafe class InputTranslator
{
    private readonly GameWindow window;

    public InputTranslator(GameWindow window)
    {
        this.window = window;
        // The engine treats a finger as a pointer itself; these would make every tap count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // With this hint, the click that brings the window to the front also arrives as a button
        // event instead of only giving focus.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // SDL 3 sends SDL_EVENT_TEXT_INPUT only for a window on which text input was started.
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>Events that are not input are ignored.</summary>
    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                ReportKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { Length: > 0 } text:
                InputQueue.Text(text);
                break;
            // A locked pointer being put back is not the user's movement.
            case SDL_EVENT_MOUSE_MOTION
                when SystemPointer.IsLocked && new Vector2(e.motion.x, e.motion.y) == window.Centre:
                break;
            // Must stay below the case for the locked pointer, which filters first. Movement has
            // its y negated because SDL counts downwards: at density 2, a relative move of (3, 4)
            // is reported as (6, -8).
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MouseMove(
                    ToScreen(e.motion.x, e.motion.y),
                    ToPixels(e.motion.xrel, -e.motion.yrel)
                );
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                ReportButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.MouseLeave();
                break;
            // Releases that happen while another window has the focus do not arrive here, so held
            // keys would otherwise stay down.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputQueue.ReleaseAll();
                break;
            case SDL_EVENT_FINGER_DOWN:
                ReportTouch(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                ReportTouch(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                ReportTouch(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                ReportTouch(e.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    private static void ReportKey(in SDL_KeyboardEvent e)
    {
        var key = KeyMap.Translate(e.key);
        if (key == Key.None)
            return;
        if (e.down)
            InputQueue.KeyDown(key, e.repeat);
        else
            InputQueue.KeyUp(key);
    }

    /// <summary>
    /// SDL gives a finger's place as fractions of the window, so no density is needed: (0.25, 0.25)
    /// on a 1280 by 720 display becomes (320, 540).
    /// </summary>
    private static void ReportTouch(in SDL_TouchFingerEvent e, TouchPhase phase) =>
        InputQueue.Touch((long)e.fingerID, phase, new Vector2(e.x, 1 - e.y) * Display.Size);

    private void ReportButton(in SDL_MouseButtonEvent e)
    {
        MouseButton? known = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        // Other buttons are dropped before the move below is reported.
        if (known is not { } button)
            return;

        // No move is reported when the window appears or changes size under a resting pointer.
        InputQueue.MouseMove(ToScreen(e.x, e.y), Vector2.Zero);
        if (e.down)
            InputQueue.ButtonDown(button, e.clicks);
        else
            InputQueue.ButtonUp(button);
    }

    private Vector2 ToPixels(float x, float y) =>
        new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle);

    /// <summary>
    /// Flips y by negating it and adding the height in pixels: at density 2 and a height of 1440,
    /// (100, 50) becomes (200, 1340).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => ToPixels(x, -y) + new Vector2(0, Display.Height);
}

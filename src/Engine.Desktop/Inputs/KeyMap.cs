/*
 * Maps SDL key codes to the engine's Key values with one switch and no state. InputTranslator
 * calls it for key presses and releases alike, so both ends of a keystroke get the same name as
 * long as the layout stays the same, and it drops the codes that come back as Key.None.
 */
using Engine.Inputs;
using SDL;
using static SDL.SDL_Keycode;

namespace Engine.Desktop.Inputs;

/// <summary>Names a key by what the user's keyboard layout prints on it, as hotkeys are taught.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The range arms keep a key's distance from the first of its run, so SDLK_C, two after SDLK_A,
    /// gives Key.A + 2. This needs Key to list letters, digits, function keys and keypad digits in
    /// SDL's order without gaps; inserting a member inside such a run would shift the keys after
    /// it. Keypad 0 has an arm of its own because SDL numbers it after keypad 9. Function keys
    /// beyond F12 fall through to Key.None.
    /// </summary>
    public static Key Translate(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
            SDLK_KP_0 => Key.Keypad0,
            SDLK_KP_ENTER => Key.KeypadEnter,
            SDLK_KP_PLUS => Key.KeypadPlus,
            SDLK_KP_MINUS => Key.KeypadMinus,
            SDLK_KP_MULTIPLY => Key.KeypadMultiply,
            SDLK_KP_DIVIDE => Key.KeypadDivide,
            SDLK_KP_PERIOD => Key.KeypadPeriod,
            SDLK_LEFT => Key.LeftArrow,
            SDLK_RIGHT => Key.RightArrow,
            SDLK_UP => Key.UpArrow,
            SDLK_DOWN => Key.DownArrow,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_INSERT => Key.Insert,
            SDLK_DELETE => Key.Delete,
            SDLK_SPACE => Key.Space,
            SDLK_RETURN => Key.Return,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_ESCAPE => Key.Escape,
            SDLK_CAPSLOCK => Key.CapsLock,
            SDLK_NUMLOCKCLEAR => Key.NumLock,
            SDLK_SCROLLLOCK => Key.ScrollLock,
            SDLK_PRINTSCREEN => Key.Print,
            SDLK_PAUSE => Key.Break,
            SDLK_MINUS => Key.Minus,
            SDLK_EQUALS => Key.Equal,
            SDLK_COMMA => Key.Comma,
            SDLK_PERIOD => Key.Period,
            SDLK_SLASH => Key.Slash,
            SDLK_BACKSLASH => Key.Backslash,
            SDLK_SEMICOLON => Key.Semicolon,
            SDLK_APOSTROPHE => Key.Apostrophe,
            SDLK_GRAVE => Key.Backtick,
            SDLK_LEFTBRACKET => Key.LeftBracket,
            SDLK_RIGHTBRACKET => Key.RightBracket,
            SDLK_LSHIFT => Key.LeftShift,
            SDLK_RSHIFT => Key.RightShift,
            SDLK_LCTRL => Key.LeftControl,
            SDLK_RCTRL => Key.RightControl,
            SDLK_LALT => Key.LeftAlt,
            SDLK_RALT => Key.RightAlt,
            SDLK_LGUI => Key.LeftSystem,
            SDLK_RGUI => Key.RightSystem,
            _ => Key.None,
        };
}

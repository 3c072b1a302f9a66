/*
 * Translates SDL's scancodes, key labels and modifier bits into the game's own, without keeping
 * any state. Keyboard asks for the modifiers first, because Find needs them to choose between
 * place and letter. On a French layout, the key in the place of Q is labelled A: it gives Key.Q in
 * play but Key.A with the shortcut modifier held. A label outside a to z falls back to the place,
 * and an unlisted place gives Key.None, which Keyboard does not queue.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Varnhold.Desktop;

/// <summary>Names the system's keys as the game does.</summary>
internal static class KeyMap
{
    public static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // Shortcuts use Command on macOS and Ctrl elsewhere, so Ctrl on a Mac sets no modifier
        // here.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | When(shortcut, KeyModifiers.Shortcut)
            | When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // SDL's masks combine the left and right keys, so one shared bit is enough.
        KeyModifiers When(SDL_Keymod key, KeyModifiers modifier) => (held & key) != 0 ? modifier : KeyModifiers.None;
    }

    /// <summary>Play goes by a key's place, so WASD is a cross on every layout; shortcuts go by its letter.</summary>
    public static Key Find(SDL_Scancode place, SDL_Keycode label, KeyModifiers modifiers) =>
        modifiers.HasFlag(KeyModifiers.Shortcut) && (int)label is >= 'a' and <= 'z' and var letter
            ? Key.A + (letter - 'a')
            : At(place);

    /// <summary>
    /// The ranges need Key to list its letters, digits and function keys in unbroken order, as SDL
    /// does: the place of C is A + 2 and gives Key.A + 2. SDL puts 0 after 9, so zero has its own
    /// case.
    /// </summary>
    private static Key At(SDL_Scancode place) =>
        place switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (place - SDL_SCANCODE_1),
            >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_9 => Key.Digit1 + (place - SDL_SCANCODE_KP_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (place - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 or SDL_SCANCODE_KP_0 => Key.Digit0,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_MINUS or SDL_SCANCODE_KP_MINUS => Key.Minus,
            SDL_SCANCODE_EQUALS or SDL_SCANCODE_KP_PLUS => Key.Plus,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            _ => Key.None,
        };
}

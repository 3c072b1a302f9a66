using System.Text;
using SDL;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>Passes keys on to the game, and switches the system's text entry on while a field has the focus.</summary>
internal sealed unsafe class Keyboard(GameWindow window, InputQueue queue)
{
    private readonly Dictionary<SDL_Scancode, Key> _held = [];
    private Rect? _caret;

    public void Pass(SDL_KeyboardEvent stroke)
    {
        if (!stroke.down)
        {
            if (_held.Remove(stroke.scancode, out var released))
                queue.KeyUp(released);
            return;
        }
        var modifiers = KeyMap.Modifiers(stroke.mod);
        if (KeyMap.Find(stroke.scancode, stroke.key, modifiers) is not Key.None and var key)
        {
            _held.TryAdd(stroke.scancode, key);
            queue.KeyDown(key, modifiers, stroke.repeat);
        }
        if (_caret is null && modifiers is KeyModifiers.None or KeyModifiers.Shift)
            TypeAhead(stroke);
    }

    // Text entry is off during play, or an input method would swallow the movement keys.
    public void AcceptText(Rect? caret)
    {
        if (caret == _caret)
            return;
        if (caret is { } pixels)
        {
            var area = PixelArea.Nearest(new Rect(pixels.Min / window.Density, pixels.Size / window.Density));
            var place = new SDL_Rect
            {
                x = area.X,
                y = area.Y,
                w = area.Width,
                h = area.Height,
            };
            SDL_SetTextInputArea(window.Handle, &place, 0);
            if (_caret is null)
                SDL_StartTextInput(window.Handle);
        }
        else
        {
            SDL_StopTextInput(window.Handle);
        }
        _caret = caret;
    }

    // Letters typed in the same frame as the click on a field arrive before text entry is on, and must not be lost.
    private void TypeAhead(SDL_KeyboardEvent stroke)
    {
        var code = (uint)SDL_GetKeyFromScancode(stroke.scancode, stroke.mod, false);
        if (Rune.TryCreate(code, out var character) && !Rune.IsControl(character))
            queue.Text(character.ToString());
    }
}

/*
 * Empties SDL's event queue into the game's input queue, and carries the game's wishes for cursor
 * and text entry back to the system. Pump hands each event to Pass, which sends keys to the
 * Keyboard, and buttons and fingers to methods of their own. Positions reach the queue in pixels,
 * whatever unit SDL reports them in. Event types without a case in Pass are dropped.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>Passes every one of the window's events on to the game, in order, and shows the cursor that it asks for.</summary>
internal sealed unsafe class InputPump(GameWindow window) : IDisposable
{
    private readonly InputQueue _queue = InputQueue.Instance;
    private readonly Keyboard _keyboard = new(window, InputQueue.Instance);
    /// <summary>
    /// The pointer number that each touching finger has in the game, held from its down event until
    /// it is lifted or cancelled.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];
    /// <summary>
    /// System cursors are created when first asked for and kept until Dispose. They are stored as
    /// nint because a pointer type cannot be a type argument.
    /// </summary>
    private readonly Dictionary<CursorShape, nint> _cursors = [];
    /// <summary>
    /// Starts as the enum's zero value, so Follow leaves the system's cursor alone until another
    /// shape is asked for.
    /// </summary>
    private CursorShape _cursor;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Pass(next);
    }

    public void Follow(Input input)
    {
        // This comes before the early return because the text area can change while the cursor
        // stays the same.
        _keyboard.AcceptText(input.TextEntryArea);
        if (_cursor == input.Cursor)
            return;
        _cursor = input.Cursor;
        if (!_cursors.TryGetValue(_cursor, out var cursor))
            _cursors[_cursor] = cursor = (nint)SDL_CreateSystemCursor(SystemCursor(_cursor));
        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    public void Dispose()
    {
        foreach (var cursor in _cursors.Values)
            SDL_DestroyCursor((SDL_Cursor*)cursor);
    }

    private void Pass(in SDL_Event next)
    {
        switch ((SDL_EventType)next.type)
        {
            case SDL_EVENT_QUIT:
                GameLoop.Instance.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                _queue.FocusLost();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _queue.PointerExit();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL gives mouse positions in window coordinates, which differ from pixels on a
                // high-density display. At a density of 2, (100, 50) becomes (200, 100).
                _queue.PointerMove(new Vector2(next.motion.x, next.motion.y) * window.Density);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                PassButton(next.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _queue.Wheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                PassFinger(next.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                _keyboard.Pass(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                _queue.Text(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                _queue.Composition(next.edit.GetText() ?? "");
                break;
        }
    }

    private void PassButton(SDL_MouseButtonEvent click)
    {
        // Any further button, such as a side button, becomes null and is ignored, both down and
        // up.
        PointerButton? known = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        if (known is not { } button)
            return;
        var position = new Vector2(click.x, click.y) * window.Density;
        if (click.down)
            _queue.PointerDown(position, button);
        else
            _queue.PointerUp(position, button);
    }

    private void PassFinger(SDL_TouchFingerEvent touch)
    {
        // A track pad reports its fingers too, but it already drives the mouse.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // Finger positions run from 0 to 1 across the window, so they are scaled by its size and
        // not by its density.
        var position = new Vector2(touch.x, touch.y) * Screen.Instance.Size;
        if (touch.type == SDL_EVENT_FINGER_DOWN)
        {
            // Takes the lowest free number above the mouse's. With n fingers down, n + 1
            // candidates leave at least one free. If fingers hold Mouse + 1 and Mouse + 2 and the
            // first lifts, the next finger gets Mouse + 1 again.
            var free = Enumerable.Range(InputQueue.Mouse + 1, _fingers.Count + 1).Except(_fingers.Values).First();
            _queue.PointerDown(position, pointer: _fingers[touch.fingerID] = free);
        }
        else if (touch.type == SDL_EVENT_FINGER_MOTION)
        {
            // A finger whose down event was not recorded has no number, so its movement is
            // ignored.
            if (_fingers.TryGetValue(touch.fingerID, out var moved))
                _queue.PointerMove(position, moved);
        }
        else if (_fingers.Remove(touch.fingerID, out var lifted))
        {
            // Lifted and cancelled fingers both end here, and Remove has already freed the number
            // for the next touch.
            _queue.PointerUp(position, pointer: lifted);
        }
    }

    private static SDL_SystemCursor SystemCursor(CursorShape shape) =>
        shape switch
        {
            CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };
}

namespace Varnhold.Engine;

/// <summary>
/// The keyboard and mouse as of this frame. A tap within one frame reads as both pressed and released. Keys that a
/// text field takes are not seen here.
/// </summary>
public sealed class Input
{
    private readonly HeldSet<Key> _keys = new();
    private readonly HeldSet<PointerButton> _buttons = new();

    public static Input Instance => ClientScope.Current.Get<Input>();

    /// <summary>In screen space: pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; internal set; }

    /// <summary>The wheel's notches of this frame that no widget used.</summary>
    public Vector2 Wheel { get; internal set; }

    /// <summary>The cursor that the window should show.</summary>
    public CursorShape Cursor { get; internal set; }

    /// <summary>While a text field has the focus, its caret in window pixels: the window should accept text.</summary>
    public Rect? TextEntryArea { get; internal set; }

    /// <summary>The window lost the focus in this frame: what reads as released was not let go by the player.</summary>
    public bool LostFocus { get; private set; }

    public bool IsHeld(Key key) => _keys.IsHeld(key);

    public bool WasPressed(Key key) => _keys.WasPressed(key);

    public bool WasReleased(Key key) => _keys.WasReleased(key);

    public bool IsHeld(PointerButton button) => _buttons.IsHeld(button);

    public bool WasPressed(PointerButton button) => _buttons.WasPressed(button);

    internal void BeginFrame()
    {
        _keys.BeginFrame();
        _buttons.BeginFrame();
        Wheel = Vector2.Zero;
        LostFocus = false;
    }

    internal void Set(Key key, bool held) => _keys.Set(key, held);

    internal void Set(PointerButton button, bool held) => _buttons.Set(button, held);

    internal void ReleaseAll()
    {
        _keys.ReleaseAll();
        _buttons.ReleaseAll();
        LostFocus = true;
    }

    private sealed class HeldSet<T>
    {
        private readonly HashSet<T> _held = [];
        private readonly HashSet<T> _pressed = [];
        private readonly HashSet<T> _released = [];

        public bool IsHeld(T item) => _held.Contains(item);

        public bool WasPressed(T item) => _pressed.Contains(item);

        public bool WasReleased(T item) => _released.Contains(item);

        public void BeginFrame()
        {
            _pressed.Clear();
            _released.Clear();
        }

        public void Set(T item, bool held)
        {
            if (held ? _held.Add(item) : _held.Remove(item))
                (held ? _pressed : _released).Add(item);
        }

        public void ReleaseAll()
        {
            _released.UnionWith(_held);
            _held.Clear();
        }
    }
}

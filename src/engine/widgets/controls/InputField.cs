using System.Text;

namespace Varnhold.Engine;

/// <summary>One line of text that the player edits.</summary>
public sealed class InputField : Control, IDragHandler
{
    private const double DoubleClickSeconds = 0.35;

    private readonly TextEditor _editor = new();
    private string _composition = "";
    private double _lastTouched;
    private double _lastClicked = double.NegativeInfinity;

    /// <summary>Raised whether the player or code changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter. The field keeps the focus.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the focus.</summary>
    public event Action<string>? EditEnded;

    public required FieldView View { get; init; }

    /// <summary>The longest text that the player can enter; 0 sets no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters the player can enter; all of them when null.</summary>
    public Func<Rune, bool>? Allows { get; set; }
    public bool IsFocused => EventRouter.Instance.Focused == this;

    public string Text
    {
        get => _editor.Text;
        set
        {
            if (value != Text)
                Edit(editor => editor.Reset(value));
        }
    }

    internal override CursorShape Cursor => CursorShape.Text;

    public void Focus()
    {
        if (IsFocused || !IsInteractable)
            return;
        EventRouter.Instance.Focused?.Unfocus();
        EventRouter.Instance.Focused = this;
        _lastTouched = Clock.Time;
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        (EventRouter.Instance.Focused, Input.Instance.TextEntryArea, _composition) = (null, null, "");
        EditEnded?.Invoke(Text);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        Focus();
        if (Clock.Time - _lastClicked < DoubleClickSeconds)
            _editor.SelectAll();
        else
            _editor.MoveTo(View.IndexAt(_editor, pointer.Position), selecting: false);
        _lastClicked = _lastTouched = Clock.Time;
    }

    void IDragHandler.OnDrag(Pointer pointer) =>
        _editor.MoveTo(View.IndexAt(_editor, pointer.Position), selecting: true);

    internal void Type(string text)
    {
        _composition = "";
        Edit(editor => editor.Insert(text, CharacterLimit, Allows));
    }

    internal void Compose(string text) => _composition = text;

    internal void PressKey(Key key, KeyModifiers modifiers)
    {
        // While it composes, the input method has the keys: its Enter picks a word and must not send the line.
        if (_composition.Length > 0)
            return;
        var shortcut = modifiers.HasFlag(KeyModifiers.Shortcut) && !modifiers.HasFlag(KeyModifiers.Alt);
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
        else if (key == Key.Escape)
            Unfocus();
        else if (key == Key.V && shortcut)
            Type(Clipboard.Instance.Text);
        else
            Edit(editor => editor.Press(key, shortcut, modifiers.HasFlag(KeyModifiers.Shift)));
    }

    protected internal override void OnLateFrame()
    {
        if (!IsInteractable)
            Unfocus();
        View.Show(_editor, _composition, IsFocused, caretLit: (Clock.Time - _lastTouched) % 1 < 0.6);
        if (IsFocused)
            Input.Instance.TextEntryArea = Screen.Instance.Flip(View.Caret.Rect.ScreenBounds);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    private void Edit(Action<TextEditor> change)
    {
        var before = Text;
        change(_editor);
        _lastTouched = Clock.Time;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}

/*
 * Lets the player pick one of Options from a list on a temporary canvas of its own. A click leads
 * to Open, which builds that overlay below this object; an entry calls Choose, which closes it and
 * sets Value, while a click elsewhere, Escape or disabling the dropdown closes it and leaves Value
 * alone. The overlay's presence is what counts as being open.
 */
namespace Varnhold.Engine;

/// <summary>Picks one of several texts from a list that opens over everything else.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    private const float ListGap = 12;

    private SceneObject? _overlay;

    public event Action<int>? Changed;

    public List<string> Options { get; } = [];
    public required Label Caption { get; init; }

    /// <summary>Makes the open list, with its height; its entries call <see cref="Choose"/>.</summary>
    public required Func<Dropdown, SceneObject> BuildList { get; init; }
    public bool IsOpen => _overlay is not null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            // Choosing the present option again raises no event.
            if (value == field)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public void Choose(int index)
    {
        // Closed first, so that a Changed handler already finds IsOpen false.
        Close();
        Value = index;
    }

    public void Close()
    {
        _overlay?.Destroy();
        _overlay = null;
    }

    void IClickHandler.OnClick(Pointer pointer)
    {
        if (!IsInteractable || IsOpen || Options.Count == 0)
            return;
        NoteUse();
        Open();
    }

    /// <summary>
    /// Refreshed every frame, so edits to Options show without a call; an index outside the list
    /// gives an empty caption.
    /// </summary>
    protected internal override void OnLateFrame() =>
        Caption.Text = Value >= 0 && Value < Options.Count ? Options[Value] : "";

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Open()
    {
        var outside = new Button { ShowsFeedback = false };
        var escape = new Button { ShowsFeedback = false, Shortcuts = [Key.Escape] };
        outside.Clicked += Close;
        escape.Clicked += Close;

        var list = BuildList(this);
        var own = new SceneObject("CloseOptions").With(escape);
        // Later children lie on top, so the list comes last and gets its clicks before the button
        // that fills the screen behind it.
        _overlay = new SceneObject("Options", new SceneObject("Outside").Fill().With(outside), own, list)
            .With(new CanvasFit())
            .With(new Canvas { SortOrder = short.MaxValue }, out var canvas);
        SceneObject.AddChild(_overlay);

        // Screen pixels become the overlay's layout units: at a scale of 2, pixel 600 is 300.
        var box = new Rect(Rect.ScreenBounds.Min / canvas.Scale, Rect.ScreenBounds.Size / canvas.Scale);
        // The list goes below if it fits, otherwise above. With the box at y = 300 and a list 200
        // high this is 88 and fits; at y = 150 it is -62, so the list opens upwards.
        var below = box.Y - ListGap - list.Rect.SizeDelta.Y;
        own.Size(box.Width, box.Height).At(Anchor.BottomLeft, box.X, box.Y);
        list.Width(box.Width).At(Anchor.BottomLeft, box.X, below >= 0 ? below : box.Max.Y + ListGap);
    }
}

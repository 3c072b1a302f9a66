namespace Varnhold.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Escape, Enter or both, which then press it while it is the front-most such button within reach.</summary>
    public IReadOnlyList<Key> Shortcuts { get; set; } = [];

    /// <summary>The first label inside it, if it has one.</summary>
    public Label? Caption => SceneObject.GetInTree<Label>();

    public void RemoveListeners() => Clicked = null;

    /// <summary>Does what a click does, unless it is switched off.</summary>
    public void Press()
    {
        if (!IsInteractable)
            return;
        NoteUse();
        Clicked?.Invoke();
    }

    void IClickHandler.OnClick(Pointer pointer) => Press();
}

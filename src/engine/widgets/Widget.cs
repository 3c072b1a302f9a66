namespace Varnhold.Engine;

/// <summary>A behaviour that lives on a rectangle of the interface.</summary>
public abstract class Widget : Behaviour
{
    private AnchoredRect? _rect;

    public AnchoredRect Rect => _rect ??= SceneObject.Rect;

    /// <summary>Shows or hides its whole object.</summary>
    public bool Visible
    {
        get => SceneObject.IsActive;
        set => SceneObject.SetActive(value);
    }

    protected override void OnAttached() => _rect = SceneObject.Rect;

    /// <summary>Changes how its object and everything below it are drawn.</summary>
    internal virtual void Adjust(ref Brush brush) { }

    /// <summary>After every layout pass, when its children have their sizes.</summary>
    internal virtual void OnArranged() { }
}

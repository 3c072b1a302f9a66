namespace Varnhold.Engine;

/// <summary>Places the shown children of its object, in order, except those that float.</summary>
public abstract class LayoutGroup : Widget, IMeasurable
{
    private readonly List<AnchoredRect> _members = [];

    public float Gap { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    public abstract float PreferredWidth();

    public abstract float PreferredHeight(float width);

    internal abstract void PlaceChildren(Vector2 size);

    protected override void OnAttached() => Rect.Content = this;

    private protected List<AnchoredRect> Members()
    {
        _members.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (
                SceneObject.Children[i] is { IsActive: true } child
                && child.Get<AnchoredRect>() is { Floats: false } rect
            )
                _members.Add(rect);
        }
        return _members;
    }

    /// <summary>The length that the gaps between so many children take.</summary>
    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);
}

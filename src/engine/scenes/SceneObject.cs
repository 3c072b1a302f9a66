namespace Varnhold.Engine;

/// <summary>
/// A node of the scene tree. A new one is in no scene and asleep, so a layout can build and bind a whole tree before
/// any of it runs; it wakes when it is put in a scene or under an object that is in one.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Scene? _rootOf;
    private int _edits;

    public SceneObject(string name, params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        Transform = new Transform(this);
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The drawing layer, 0 to 31, by which cameras choose what they see.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene? Scene => Parent is null ? _rootOf : Parent.Scene;

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/> for its effect.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, and switched on together with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its parent's children; later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent._children.Remove(this);
            parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
            parent._edits++;
        }
    }

    public void SetActive(bool active)
    {
        IsActive = active;
        Refresh();
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        _components.Add(component);
        _edits++;
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Puts a child under this object and returns the child.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under a parent, or with null to the root of the scene that it is in.</summary>
    /// <param name="keepWorldPose">Keeps its place, its facing and its size in the world.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"{Name} cannot be put under itself.");
        }
        var (position, rotation, scale) = keepWorldPose
            ? (Transform.Position, Transform.Rotation, Transform.Scale)
            : default;
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPose)
            (Transform.Position, Transform.Rotation, Transform.Scale) = (position, rotation, scale);
        Refresh();
    }

    /// <summary>Makes this a root of the persistent scene, which no unloading touches.</summary>
    public void KeepAcrossLoads() => Scenes.Instance.Persistent.Add(this);

    /// <summary>Ends the object and all below it at once. Its members stay safe to call.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        foreach (var component in _components.ToArray())
            component.End();
        DestroyChildren();
        Link(null, null);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Forget(Component component)
    {
        _components.Remove(component);
        _edits++;
    }

    internal void Link(SceneObject? parent, Scene? rootOf)
    {
        _rootOf?.RootList.Remove(this);
        Parent?._children.Remove(this);
        Parent?._edits += 1;
        (Parent, _rootOf) = (parent, rootOf);
        rootOf?.RootList.Add(this);
        parent?._children.Add(this);
        Transform.Invalidate();
        Transform.Snap();
    }

    internal void Refresh()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    private bool MarkActivity()
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? _rootOf is not null);
        if (active == IsActiveInScene)
            return false;
        IsActiveInScene = active;
        Transform.Snap();
        foreach (var child in _children)
            child.MarkActivity();
        return true;
    }

    // A callback may rearrange the tree. Refreshing twice does no harm, so the walk then simply starts over.
    private void RefreshComponents()
    {
        int edits;
        do
        {
            edits = _edits;
            for (var i = 0; i < _children.Count; i++)
                _children[i].RefreshComponents();
            for (var i = 0; i < _components.Count; i++)
                _components[i].Refresh();
        } while (edits != _edits);
    }
}

namespace Varnhold.Engine;

/// <summary>A piece of a scene object. It wakes when its object is first active in a scene, and not before.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _created;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object yet.");

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, and on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Takes this component off its object for good.</summary>
    public void Remove()
    {
        End();
        _sceneObject?.Forget(this);
    }

    /// <summary>As soon as it is added, while its object may still be under construction.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when its object is first active; the components of its children are created before it.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void OnDestroyed() { }

    private protected virtual void RunningChanged() { }

    internal void AttachTo(SceneObject sceneObject)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {_sceneObject.Name}.");
        _sceneObject = sceneObject;
        OnAttached();
        Refresh();
    }

    // Each flag changes before its callback runs, so a callback may freely show, hide or destroy its own object.
    internal void Refresh()
    {
        if (!_created && IsAwake)
        {
            _created = true;
            Guard.Run(this, static component => component.OnCreated());
        }
        if (IsRunning == (IsAwake && _enabled))
            return;
        IsRunning = !IsRunning;
        RunningChanged();
        if (IsRunning)
            Guard.Run(this, static component => component.OnEnabled());
        else
            Guard.Run(this, static component => component.OnDisabled());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (_created)
            Guard.Run(this, static component => component.OnDestroyed());
    }

    private bool IsAwake => !IsDestroyed && _sceneObject is { IsActiveInScene: true };
}

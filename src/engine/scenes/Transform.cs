namespace Varnhold.Engine;

/// <summary>Where a scene object stands. The scene is left-handed: x is right, y is up and z is forward.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _stale = true;
    private StepMotion _motion;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Move(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Move(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>In degrees; see <see cref="Rotations"/>.</summary>
    public Vector3 LocalAngles
    {
        get => _localRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>Its scale times all its parents', axis by axis. Under a parent with no size it cannot be set.</summary>
    public Vector3 Scale
    {
        get => _localScale * ParentScale;
        set => LocalScale = value / ParentScale is var local && float.IsFinite(local.Length()) ? local : _localScale;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_stale)
                return _localToWorld;
            var local = new Pose(_localPosition, _localRotation, _localScale).ToMatrix();
            _stale = false;
            return _localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        }
    }

    /// <summary>Where it is drawn in this frame: moves made in a fixed step are spread over the frames up to the next.</summary>
    public Matrix4x4 DrawnToWorld => IsGliding(out var drawn) ? drawn : LocalToWorld;

    /// <inheritdoc cref="DrawnToWorld"/>
    public Vector3 DrawnPosition => DrawnToWorld.Translation;

    private Transform? Parent => SceneObject.Parent?.Transform;

    private Vector3 ParentScale => Parent?.Scale ?? Vector3.One;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var worldToLocal) ? Vector3.Transform(worldPoint, worldToLocal) : default;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Facing(worldPoint - Position);

    /// <summary>Shows this step's move at once, as a jump.</summary>
    public void Snap() => _motion.Snap();

    // A fresh matrix needs a fresh parent, so below a stale transform everything is stale already.
    internal void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        for (var i = 0; i < SceneObject.Children.Count; i++)
            SceneObject.Children[i].Transform.Invalidate();
    }

    private bool IsGliding(out Matrix4x4 drawn)
    {
        var (position, rotation, parent) = (_localPosition, _localRotation, Parent);
        drawn = Matrix4x4.Identity;
        var parentGlides = parent is not null && parent.IsGliding(out drawn);
        if (!_motion.Glide(ref position, ref rotation) && !parentGlides)
            return false;
        if (parent is not null && !parentGlides)
            drawn = parent.LocalToWorld;
        drawn = new Pose(position, rotation, _localScale).ToMatrix() * drawn;
        return true;
    }

    private void Move<T>(ref T part, T value)
    {
        _motion.BeforeMove(_localPosition, _localRotation);
        Change(ref part, value);
    }

    private void Change<T>(ref T part, T value)
    {
        part = value;
        Invalidate();
    }
}

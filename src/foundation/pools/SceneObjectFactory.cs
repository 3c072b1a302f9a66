using System.Numerics;

namespace Varnhold.Foundation;

/// <summary>Makes copies of a template, which are shown while they are out and hidden while they are idle.</summary>
public sealed class SceneObjectFactory : AbstractFactory<SceneObject>
{
    private readonly Func<SceneObject> _copy;

    /// <summary>A missing template is logged and an empty object stands in, so a lost effect never stops a match.</summary>
    public SceneObjectFactory(string path)
        : this(() => AssetLoader.Copy(path) ?? Scenes.Instance.Active.Add(new SceneObject(path))) => Key = path;

    public SceneObjectFactory(Template template, SceneObject? parent)
        : this(() => template.Copy(parent)) { }

    private SceneObjectFactory(Func<SceneObject> copy)
    {
        _copy = copy;
        OnCreatedMethod += content => content.SetActive(true);
        OnDestroyedMethod += SetInactive;
    }

    public override string? Key { get; }

    public override SceneObject Create() => _copy();

    private static void SetInactive(SceneObject content)
    {
        content.SetActive(false);
        content.Transform.Position = Vector3.Zero;
        content.Transform.Rotation = Quaternion.Identity;
    }
}

namespace Varnhold.Engine;

/// <summary>A recipe for a tree of scene objects. Every copy is built afresh, with references of its own.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>A copy that is in no scene yet, to be set up or built into a larger tree.</summary>
    public SceneObject Build() => build();

    /// <summary>A copy under the parent, or at the root of the active scene.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Place(build(), parent);

    internal static SceneObject Place(SceneObject copy, SceneObject? parent) =>
        parent?.AddChild(copy) ?? Scenes.Instance.Active.Add(copy);
}

/// <summary>A template known by the component on its root, such as the row of a list.</summary>
public sealed class Template<T>(Func<T> build)
    where T : Component
{
    /// <inheritdoc cref="Template.Copy"/>
    public T Copy(SceneObject? parent = null)
    {
        var component = build();
        Template.Place(component.SceneObject, parent);
        return component;
    }
}

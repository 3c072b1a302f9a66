namespace Varnhold.Engine;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(int index, string name) => (Index, Name) = (index, name);

    public int Index { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene, which wakes it, and returns it.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Link(null, this);
        root.Refresh();
        return root;
    }

    internal void DestroyRoots()
    {
        foreach (var root in RootList.ToArray())
            root.Destroy();
    }
}

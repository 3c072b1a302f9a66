namespace Varnhold.Engine;

/// <summary>Finds things in a tree of scene objects, hidden ones included.</summary>
public static class SceneSearch
{
    /// <summary>The object and everything below it, depth first.</summary>
    public static IEnumerable<SceneObject> Tree(this SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>The first descendant of that name, at any depth.</summary>
    public static SceneObject? Find(this SceneObject root, string name) =>
        root.Tree().Skip(1).FirstOrDefault(descendant => descendant.Name == name);

    public static T Require<T>(this SceneObject sceneObject)
        where T : class =>
        sceneObject.Get<T>() ?? throw new InvalidOperationException($"{sceneObject} has no {typeof(T).Name}.");

    public static IEnumerable<T> AllInTree<T>(this SceneObject root) =>
        root.Tree().SelectMany(sceneObject => sceneObject.Components).OfType<T>();

    public static T? GetInTree<T>(this SceneObject root)
        where T : class
    {
        var found = root.Get<T>();
        for (var i = 0; found is null && i < root.Children.Count; i++)
            found = root.Children[i].GetInTree<T>();
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on the object or above it.</summary>
    public static T? GetInParents<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Get<T>() ?? sceneObject.Parent?.GetInParents<T>();
}

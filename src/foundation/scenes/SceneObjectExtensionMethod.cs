namespace Varnhold.Foundation;

/// <summary>Small operations on a scene object and what hangs below it.</summary>
public static class SceneObjectExtensionMethod
{
    public static void SetTag(this SceneObject sceneObject, string tag, bool recursively = true)
    {
        foreach (var each in recursively ? sceneObject.Tree() : [sceneObject])
            each.Tag = tag;
    }

    public static void SetLayer(this SceneObject sceneObject, LayerType layer, bool recursively = true)
    {
        foreach (var each in recursively ? sceneObject.Tree() : [sceneObject])
            each.Layer = (int)layer;
    }

    /// <summary>The object's component of that kind, added first if it has none.</summary>
    public static T TryAddComponent<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.Get<T>() ?? sceneObject.Add<T>();
}

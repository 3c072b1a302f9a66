namespace Varnhold.UI;

/// <summary>A hero's model as the screens show it, outside a match.</summary>
internal static class HeroFigure
{
    private const float Scale = 1.5f;

    /// <summary>A new model of the skin, which answers the triggers "Prepare", "Victory" and "Defeat".</summary>
    public static SceneObject? Copy(DesignSkinData skin, SceneObject place) =>
        AssetLoader.Copy(skin.LobbyModelPath, place)?.StandOn(place, skin.Hero.ShowcaseAnimatorPath);

    public static SceneObject StandOn(this SceneObject model, SceneObject place, string animatorPath)
    {
        model.SetParent(place);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = new Vector3(Scale);
        model.SetLayer(LayerType.LobbyUI);
        model.GetInTree<Animator>()?.Controller = AssetLoader.Load<AnimatorController>(animatorPath);
        return model;
    }

    /// <summary>Puts a 3D object at a place in its parent, turned by that many degrees about the vertical.</summary>
    public static SceneObject Placed(this SceneObject node, float x, float y, float z, float yaw = 0)
    {
        node.Transform.LocalPosition = new Vector3(x, y, z);
        node.Transform.LocalAngles = new Vector3(0, yaw, 0);
        return node;
    }

    /// <summary>A model or an effect for a layout to place.</summary>
    public static SceneObject Prop(string path) => AssetLoader.Load<Template>(path)?.Build() ?? new SceneObject(path);
}

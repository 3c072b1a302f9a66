using Varnhold.EcsSystem;

namespace Varnhold.UI;

/// <summary>The patch of arena at the world's origin on which skills are shown, and the camera that watches it.</summary>
internal sealed class SkillDisplayScene
{
    public SkillDisplayScene()
    {
        var eye = new SceneObject("Camera").With(SceneCamera).Placed(8, 13.5f, -17.5f);
        eye.Transform.LookAt(new Vector3(0, 1.6f, 0));
        var ground = HeroFigure.Prop(MatchTemplates.DemoStage);
        ground.SetLayer(LayerType.SkillDisplay);
        Root = Scenes.Instance.Active.Add(new SceneObject("SkillDisplay", eye, ground, ObjTransform));
    }

    public SceneObject Root { get; }

    /// <summary>Where the heroes' models go.</summary>
    public SceneObject ObjTransform { get; } = new("Heroes");

    /// <summary>It sees the default layer too, since that is where effects play.</summary>
    public Camera SceneCamera { get; } =
        new()
        {
            FieldOfView = 26,
            Far = 80,
            Background = Theme.Ink,
            LayerMask = 1 << (int)LayerType.SkillDisplay | 1 << (int)LayerType.Default,
            PanelOnly = true,
        };
}

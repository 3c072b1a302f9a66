/*
 * Runs a small combat simulation inside a popup. SetSkill stores the skill to show in the shared
 * stage context, then making the widget visible builds the systems, which run on every fixed step
 * until it is hidden. Hiding tears the systems down and empties the contexts, so SetSkill has to
 * come before each showing. The scene itself is kept and reused.
 */
using Varnhold.EcsSystem;

namespace Varnhold.UI;

/// <summary>Shows a skill at work by running the match's own combat on a few heroes, for as long as it is open.</summary>
internal sealed class SkillDisplayUI : Widget
{
    private SkillDisplayScene? _scene;
    private DisplayFeature? _systems;

    public required Button ReplayButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required CameraView View { get; init; }
    public required HpUI HpUI { get; init; }

    /// <summary>
    /// Found or added on demand, so SetSkill can write to it before the systems exist and after the
    /// contexts have been cleared.
    /// </summary>
    private static DisplayDataComponent Display =>
        Contexts.Stage.FindUnique<DisplayDataComponent>() ?? Contexts.Stage.AddUnique<DisplayDataComponent>();

    /// <summary>Comes before every showing.</summary>
    public void SetSkill(DesignSkillData skill)
    {
        Title.Text = StringHelper.GetString(skill.NameId);
        Description.Text = StringHelper.GetString(skill.DescriptionId);
        Display.DisplayData = DesignManager.Instance.Row<DesignSkillDisplayData>(skill.Display);
        Display.Replay = true;
    }

    protected override void OnCreated()
    {
        ReplayButton.Clicked += OnReplayButtonClick;
        CloseButton.Clicked += OnCloseButtonClick;
    }

    protected override void OnEnabled()
    {
        _scene ??= new SkillDisplayScene();
        _scene.Root.SetActive(true);
        View.Camera = _scene.SceneCamera;
        HpUI.SetCamera(_scene.SceneCamera);

        // Set before the systems are built, so that they have a parent for the models from their
        // first call.
        Display.ModelTransform = _scene.ObjTransform;
        _systems = new DisplayFeature();
        _systems.Initialize();
        // Runs after Initialize and covers the heroes that have health by then.
        foreach (var hero in Contexts.Stage.Group<HealthPointComponent>())
            HpUI.CreateHpBar(hero);
    }

    protected override void OnFixedStep()
    {
        _systems?.Execute();
        _systems?.Cleanup();
    }

    protected override void OnDisabled()
    {
        HpUI.Clear();
        _systems?.TearDown();
        // With no systems left, a later fixed step does nothing.
        _systems = null;
        _scene?.Root.SetActive(false);
        _scene?.ObjTransform.DestroyChildren();

        // The next match is played in these same contexts.
        Contexts.Clear();
    }

    protected override void OnDestroyed() => _scene?.Root.Destroy();

    private void OnCloseButtonClick()
    {
        Visible = false;
        GameEvents.OnSkillDisplayClose.Dispatch();
    }

    private static void OnReplayButtonClick() => Display.Replay = true;
}

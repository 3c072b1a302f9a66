namespace Varnhold.EcsSystem;

/// <summary>The iron box's model, which collapses in a blast and is hidden until the box returns.</summary>
internal sealed class IronBoxView
{
    private const float CollapseSeconds = 0.8f;

    private readonly EcsEntity _box;
    private readonly VisibleComponent _sight;
    private readonly string _blastEffectPath;
    private readonly SceneObject? _root;
    private readonly TweenAnimation? _collapse;

    public IronBoxView(EcsEntity box, DesignIronBoxData design)
    {
        (_box, _sight) = (box, box.Add<VisibleComponent>());
        _blastEffectPath = "Effect/Others/" + design.BlastEffect;
        _root = Presentation.Embody(box, AssetPathDefine.OBSTACLE + design.FileName);
        if (_root is null || box.Get<SceneObjectComponent>().ModelSceneObject is not { } model)
            return;

        _root.SetLayer(LayerType.Player);
        Presentation.RegisterPool(_blastEffectPath);
        _collapse = model.GetInTree<TweenAnimation>() ?? model.Add(Collapse());
        _collapse.Completed += Hide;

        // The blast hangs under the root, where it does not shrink with the model.
        box.Get<SceneObjectComponent>().ModelSceneObject = _root;
    }

    public void Show()
    {
        _collapse?.Rewind();
        _root?.SetActive(true);
        _sight.Removed = false;
    }

    public void Break()
    {
        if (_collapse is null || !Presentation.ShowsEffects)
        {
            Hide();
            return;
        }
        EffectFactory.Play(_box, _blastEffectPath, loop: false);
        _collapse.Play();
    }

    public void Release() => _collapse?.RemoveListeners();

    private void Hide()
    {
        _root?.SetActive(false);
        _sight.Removed = true;
    }

    private static TweenAnimation Collapse() => new(Motion.Scale(1, 0), CollapseSeconds) { Ease = Ease.InBack };
}

/*
 * Ties the box's model to its breaking and return: Break plays a blast and a collapse, whose end
 * hides the model and sets the Removed flag, and Show undoes both. The VisibleComponent is added
 * even when there is no model, so that the flag follows the box either way.
 */
namespace Varnhold.EcsSystem;

/// <summary>The iron box's model, which collapses in a blast and is hidden until the box returns.</summary>
internal sealed class IronBoxView
{
    private const float CollapseSeconds = 0.8f;
    private const string HitEffectPath = "Effect/Others/IronBoxHit";

    private readonly EcsEntity _box;
    private readonly VisibleComponent _sight;
    private readonly string _blastEffectPath;
    private readonly SceneObject? _model;
    private readonly TweenAnimation? _collapse;

    public IronBoxView(EcsEntity box, DesignIronBoxData design)
    {
        (_box, _sight) = (box, box.Add<VisibleComponent>());
        _blastEffectPath = "Effect/Others/" + design.BlastEffect;
        var root = Presentation.Embody(box, AssetPathDefine.OBSTACLE + design.FileName);
        if (root is null || box.Get<SceneObjectComponent>().ModelSceneObject is not { } model)
            return;

        _model = model;
        root.SetLayer(LayerType.Player);
        Presentation.RegisterPool(_blastEffectPath);
        Presentation.RegisterPool(HitEffectPath);
        // A tween found in the model wins over the default, which shrinks it from full size to
        // nothing in 0.8 seconds.
        _collapse = model.GetInTree<TweenAnimation>() ?? model.Add(Collapse());
        _collapse.Completed += DisableIronBox;

        // The blast hangs under the root, where it neither shrinks nor is hidden with the model.
        box.Get<SceneObjectComponent>().ModelSceneObject = root;
    }

    public void Show()
    {
        // A finished collapse may leave the model at scale zero, so activating it alone would show
        // nothing.
        _collapse?.Rewind();
        _model?.SetActive(true);
        _sight.Removed = false;
    }

    public void Clang() => Presentation.Play(_box, HitEffectPath);

    public void Break()
    {
        // Without a model there is no tween to wait for, so the flag is set at once.
        if (_collapse is null)
        {
            DisableIronBox();
            return;
        }
        EffectFactory.Play(_box, _blastEffectPath, loop: false);
        _collapse.Play();
    }

    public void Release() => _collapse?.RemoveListeners();

    private void DisableIronBox()
    {
        _model?.SetActive(false);
        _sight.Removed = true;
    }

    private static TweenAnimation Collapse() => new(Motion.Scale(1, 0), CollapseSeconds) { Ease = Ease.InBack };
}

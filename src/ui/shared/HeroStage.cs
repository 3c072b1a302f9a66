namespace Varnhold.UI;

/// <summary>A panel that shows one hero in 3D on a plinth. Dragging across it turns the hero.</summary>
internal sealed class HeroStage : Widget, IDragHandler
{
    private const float FacingViewer = 195;
    private const float DegreesPerPixel = 0.6f;

    private readonly SceneObject _stand = new("Stand");
    private SceneObject? _set;
    private SceneObject? _model;

    public required CameraView View { get; init; }
    public bool HasPlinth { get; init; } = true;

    /// <summary>0 while the stage is empty.</summary>
    public int SkinId { get; private set; }

    /// <summary>Covers its parent until it is given a size. The hero fills most of its height; the rest is clear.</summary>
    public static SceneObject Build(out HeroStage stage, bool plinth = true) =>
        Kit.CameraView(out var view)
            .Named("HeroStage")
            .With(new HeroStage { View = view, HasPlinth = plinth }, out stage);

    public void Show(int skinId)
    {
        _set ??= BuildSet();
        _set.SetActive(IsRunning);
        Clear();
        SkinId = skinId;
        _stand.Placed(0, 0, 0, FacingViewer);
        _model = HeroFigure.Copy(DesignManager.Instance.Row<DesignSkinData>(skinId), _stand);
    }

    /// <param name="trigger">"Prepare", "Victory" or "Defeat".</param>
    public void Play(string trigger) => _model?.GetInTree<Animator>()?.SetTrigger(trigger);

    public void Clear()
    {
        _model?.Destroy();
        (_model, SkinId) = (null, 0);
    }

    void IDragHandler.OnBeginDrag(Pointer pointer) { }

    void IDragHandler.OnDrag(Pointer pointer) =>
        _stand.Transform.LocalAngles -= new Vector3(0, pointer.Delta.X * DegreesPerPixel, 0);

    void IDragHandler.OnEndDrag(Pointer pointer) { }

    protected override void OnEnabled() => _set?.SetActive(true);

    protected override void OnDisabled() => _set?.SetActive(false);

    protected override void OnDestroyed() => _set?.Destroy();

    private SceneObject BuildSet()
    {
        var camera = new Camera
        {
            FieldOfView = 24,
            Far = 30,
            LayerMask = 1 << (int)LayerType.LobbyUI,
        };
        View.Camera = camera;
        var eye = new SceneObject("Camera").With(camera).Placed(0, 3.2f, -11.5f);
        eye.Transform.LookAt(new Vector3(0, 1.55f, 0));
        var set = new SceneObject("HeroStageSet", eye, _stand).With(HasPlinth ? [HeroFigure.Prop("Room/Plinth")] : []);
        set.Placed(0, ClientScope.Current.Get<Cellars>().NextDepth(), 0).SetLayer(LayerType.LobbyUI);
        return Scenes.Instance.Persistent.Add(set);
    }

    /// <summary>Each stage is built on a floor of its own below the world, where no other camera looks.</summary>
    private sealed class Cellars
    {
        private const int Floors = 32;
        private int _taken;

        public float NextDepth() => -200 - 40 * (_taken++ % Floors);
    }
}

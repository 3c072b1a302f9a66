namespace Varnhold.UI;

/// <summary>The health bars and floating numbers over a camera's picture, which this layer must cover exactly.</summary>
internal sealed class HpUI : Widget
{
    private readonly EventSubscriptions _events = new();
    private readonly Dictionary<EcsEntity, HpItem> _hpIndexList = [];
    private Camera? _camera;

    public required Template<HpItem> HpTemplate { get; init; }
    public required SceneObject Bars { get; init; }
    public required FlyingTexts Numbers { get; init; }

    public void SetCamera(Camera camera) => _camera = camera;

    /// <summary>The entity's bar, which follows it and its health from now on.</summary>
    public HpItem CreateHpBar(EcsEntity entity)
    {
        if (_hpIndexList.TryGetValue(entity, out var bar))
            return bar;
        _hpIndexList[entity] = bar = HpTemplate.Copy(Bars);
        bar.Init(entity);

        // In a scrum, the player's own bar is the one on top.
        if (!StageEntitiesHelper.CheckEntityIsPlayer(entity))
            bar.SceneObject.SiblingIndex = 0;
        return bar;
    }

    public void Clear()
    {
        _hpIndexList.Clear();
        Bars.DestroyChildren();
        ClearFlyingText();
    }

    public void ClearFlyingText() => Numbers.Clear();

    protected override void OnEnabled() =>
        _events
            .On(MatchEvents.OnHpChange, OnHpChange)
            .On(MatchEvents.CreateHpUI, entity => CreateHpBar(entity))
            .On(MatchEvents.OnHpTeamChange, ChangeHpTeam)
            .On(MatchEvents.OnHpActiveChange, SetHpActive);

    protected override void OnDisabled() => _events.Clear();

    protected override void OnLateFrame()
    {
        if (_camera is not { IsDestroyed: false } || Rect.Bounds.IsEmpty)
            return;
        var view = new OverheadView(_camera, Rect.Size);
        foreach (var (entity, bar) in _hpIndexList)
            bar.Follow(entity, view);
        Numbers.UpdateFlyingText(view);
    }

    private void OnHpChange(EcsEntity entity, int amount)
    {
        if (Presentation.ShowsEffects && entity.Find<SceneObjectComponent>() is { } body)
            Numbers.Add(body, amount, isOnPlayer: StageEntitiesHelper.CheckEntityIsPlayer(entity));
    }

    private void ChangeHpTeam(EcsEntity entity) => CreateHpBar(entity).ChangeTeam(entity);

    private void SetHpActive(EcsEntity entity, bool isWanted) => CreateHpBar(entity).IsWanted = isWanted;
}

namespace Varnhold.UI;

/// <summary>The health bars and floating numbers over a camera's picture, which this layer must cover exactly.</summary>
internal sealed class HpUI : Widget
{
    /// <summary>How far past the edge of the screen a bar may be reckoned to stand and still be whole.</summary>
    private const float Slack = 0.5f;

    private readonly EventSubscriptions _events = new();
    private readonly Dictionary<EcsEntity, HpItem> _hpIndexList = [];
    private readonly List<HpItem> _shown = [];
    private BarSpacing.Placement[] _placements = [];
    private Vector2[] _steps = [];
    private Rect[] _drawn = [];
    private Rect[] _covers = [];
    private Rect[] _floors = [];
    private Camera? _camera;

    public required Template<HpItem> HpTemplate { get; init; }
    public required SceneObject Bars { get; init; }
    public required FlyingTexts Numbers { get; init; }

    /// <summary>The panels along the top edge, which no bar may go under while they show anything.</summary>
    public IReadOnlyList<AnchoredRect> Covers { get; set; } = [];

    /// <summary>The controls along the bottom edge, which every bar stands above while they show.</summary>
    public IReadOnlyList<AnchoredRect> Floors { get; set; } = [];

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
        _shown.Clear();
        if (_placements.Length < _hpIndexList.Count)
        {
            var count = _hpIndexList.Count;
            (_placements, _steps, _drawn) = (new BarSpacing.Placement[count], new Vector2[count], new Rect[count]);
        }
        foreach (var (entity, bar) in _hpIndexList)
        {
            if (bar.Follow(entity, view) is { } point)
            {
                _placements[_shown.Count] = new(_shown.Count, point, bar.Footprint) { Standing = bar.Standing };
                _shown.Add(bar);
            }
        }
        SpaceOut();
        Numbers.UpdateFlyingText(view, _drawn.AsSpan(0, _shown.Count), _covers, Bars.Rect.Bounds);
    }

    private void SpaceOut()
    {
        InBarSpace(Covers, ref _covers);
        InBarSpace(Floors, ref _floors);
        var placements = _placements.AsSpan(0, _shown.Count);
        BarSpacing.Place(placements, _covers, _floors, Bars.Rect.Bounds);
        var steps = _steps.AsSpan(0, placements.Length);
        for (var i = 0; i < placements.Length; i++)
            steps[i] = _shown[placements[i].Rank].NextStep(placements[i].Point, placements[i].Placed);
        GoStraightWhereCrossing(placements, steps);
        GoStraightWhereCovered(placements, steps);
        for (var i = 0; i < placements.Length; i++)
        {
            _shown[placements[i].Rank].StandAt(placements[i].Point, steps[i]);
            _drawn[i] = Taken(placements[i], steps[i]);
        }
    }

    // Bars slide to their places, but one that would pass over another on the way goes there at once: the places
    // themselves are clear of each other.
    private static void GoStraightWhereCrossing(ReadOnlySpan<BarSpacing.Placement> placements, Span<Vector2> steps)
    {
        for (var pass = 0; pass < placements.Length; pass++)
        {
            var isClear = true;
            for (var i = 0; i < placements.Length; i++)
            {
                for (var j = i + 1; j < placements.Length; j++)
                {
                    if (Taken(placements[i], steps[i]).Intersect(Taken(placements[j], steps[j])).IsEmpty)
                        continue;
                    foreach (var k in (ReadOnlySpan<int>)[i, j])
                    {
                        if (steps[k] != placements[k].Placed)
                            (steps[k], isClear) = (placements[k].Placed, false);
                    }
                }
            }
            if (isClear)
                return;
        }
    }

    // A bar on its way to its place goes there at once where the way would take it under a panel, as the kill feed
    // grows down over it, or over the edge of the screen, as its hero runs there: it is only ever seen whole.
    private void GoStraightWhereCovered(ReadOnlySpan<BarSpacing.Placement> placements, Span<Vector2> steps)
    {
        var screen = Bars.Rect.Bounds;
        for (var i = 0; i < placements.Length; i++)
        {
            var taken = Taken(placements[i], steps[i]);
            if (IsCut(taken, screen) && !IsCut(placements[i].Taken, screen))
                steps[i] = placements[i].Placed;
            foreach (var cover in _covers)
            {
                if (!cover.IsEmpty && !cover.Intersect(taken).IsEmpty)
                    steps[i] = placements[i].Placed;
            }
        }
    }

    // Partly on the screen and partly off it.
    private static bool IsCut(Rect taken, Rect screen) =>
        !taken.Intersect(screen).IsEmpty
        && (
            taken.X < screen.X - Slack
            || taken.Y < screen.Y - Slack
            || taken.Max.X > screen.Max.X + Slack
            || taken.Max.Y > screen.Max.Y + Slack
        );

    private static Rect Taken(in BarSpacing.Placement bar, Vector2 at) =>
        new(at + bar.Footprint.Min, bar.Footprint.Size);

    private void InBarSpace(IReadOnlyList<AnchoredRect> widgets, ref Rect[] rects)
    {
        if (rects.Length != widgets.Count)
            rects = new Rect[widgets.Count];
        for (var i = 0; i < widgets.Count; i++)
            rects[i] = InBarSpace(widgets[i]);
    }

    // A hidden panel covers nothing.
    private Rect InBarSpace(AnchoredRect cover)
    {
        if (!cover.SceneObject.IsActiveInScene)
            return default;
        var (onScreen, layer) = (cover.ScreenBounds, Bars.Rect.ScreenBounds);
        var scale = Bars.Rect.Size / layer.Size;
        return new((onScreen.Min - layer.Center) * scale, onScreen.Size * scale);
    }

    private void OnHpChange(EcsEntity entity, int amount)
    {
        if (Presentation.ShowsEffects && entity.Find<SceneObjectComponent>() is { } body)
            Numbers.Add(body, amount, isOnPlayer: StageEntitiesHelper.CheckEntityIsPlayer(entity));
    }

    private void ChangeHpTeam(EcsEntity entity) => CreateHpBar(entity).ChangeTeam(entity);

    private void SetHpActive(EcsEntity entity, bool isWanted) => CreateHpBar(entity).IsWanted = isWanted;
}

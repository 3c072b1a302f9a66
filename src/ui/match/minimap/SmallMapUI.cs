using Varnhold.Arenas;
using Varnhold.Maps;
using Varnhold.Physics;

namespace Varnhold.UI;

/// <summary>The mini map: marks the heroes and iron boxes that are seen, and shows the place that is touched.</summary>
internal sealed class SmallMapUI : CameraSteering, IPressHandler, IDragHandler
{
    private readonly List<(EcsEntity Entity, HeroBadge Mark)> _markList = [];
    private float _unitsPerCell = 1;

    /// <summary>The most room that the picture may take.</summary>
    public required Vector2 Room { get; init; }
    public required Image Picture { get; init; }
    public required Template<HeroBadge> Mark { get; init; }
    public required Template<HeroBadge> PlayerMark { get; init; }

    /// <summary>The frame that stands for the camera while the map is touched.</summary>
    public required SceneObject ScreenPos { get; init; }

    public void Init()
    {
        var map = MapManager.MapData;
        var cells = new Vector2(map.Size.X, map.Size.Y);
        _unitsPerCell = Math.Min(Room.X / cells.X, Room.Y / cells.Y);
        Picture.Rect.SizeDelta = cells * _unitsPerCell;
        Picture.Sprite = MiniMap.Paint();

        // Later marks are drawn over earlier ones.
        var player = StageEntitiesHelper.GetPlayerEntity();
        foreach (var box in Contexts.Stage.Group<IronBoxComponent, TeamComponent>())
            AddMark(box, Mark);
        foreach (var hero in StageEntitiesHelper.GetAllHeroEntities().OrderBy(hero => hero == player))
            AddMark(hero, hero == player ? PlayerMark : Mark);
    }

    public void Refresh()
    {
        foreach (var (entity, mark) in _markList)
        {
            mark.Visible = IsStanding(entity) && entity.Get<VisibleComponent>().Visible;
            // A hero at the arena's edge is marked at the map's edge, the whole mark inside the frame.
            var room = Vector2.Max(Vector2.Zero, (Picture.Rect.Size - mark.Rect.Size) / 2);
            var at = new Vector2((float)entity.Position.X, -(float)entity.Position.Z) * _unitsPerCell;
            mark.Rect.AnchorOffset = Vector2.Clamp(at, -room, room);
        }
    }

    public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

    public void OnDrag(Pointer pointer)
    {
        if (TakeCamera() is not { } camera)
            return;
        var half = Picture.Rect.Size / 2;
        var point = Vector2.Clamp(Picture.Rect.ToLocal(pointer.Position), -half, half);
        ScreenPos.SetActive(true);
        ScreenPos.Rect.AnchorOffset = point;
        var cell = point / _unitsPerCell;
        camera.SetPositionByMapPos(new FixedVector3((Fixed64)cell.X, 0, -(Fixed64)cell.Y));
    }

    public void OnPointerUp(Pointer pointer)
    {
        ScreenPos.SetActive(false);
        GiveCameraBack();
    }

    private static bool IsStanding(EcsEntity entity) =>
        entity.Find<HeroComponent>() is not { State: HeroState.Dead }
        && entity.Find<IronBoxComponent>() is not { State: IronBoxComponent.IronBoxState.Dead };

    private void AddMark(EcsEntity entity, Template<HeroBadge> template)
    {
        var (mark, team) = (template.Copy(Picture.SceneObject), entity.Get<TeamComponent>());
        mark.Show(team.TeamType, team.MemberIndex);
        _markList.Add((entity, mark));
    }
}

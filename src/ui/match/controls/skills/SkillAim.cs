using Varnhold.Physics;

namespace Varnhold.UI;

/// <summary>Points the local hero's skills: their indicators while held, and the hero itself before a cast.</summary>
internal sealed class SkillAim(EcsEntity hero)
{
    /// <summary>Nearer to the hero than this many cells, the cursor has no steady direction.</summary>
    private const float DeadZone = 0.1f;

    private SceneObject? _shown;

    private SceneObject? Body => hero.Find<SceneObjectComponent>()?.SceneObject;

    /// <summary>The way along the ground that a long press points, with y away from the camera.</summary>
    public Vector2? DirectionOf(SkillPress? press) =>
        press switch
        {
            not { IsLong: true } => null,
            { Mode: AimMode.Cursor } => TowardsCursor(),
            _ => press.DragDirection,
        };

    public void ShowIndicator(int slot, Vector2 direction)
    {
        Swap(IndicatorOf(slot));
        _shown?.Transform.Rotation = Rotations.Facing(new Vector3(direction.X, 0, direction.Y));
    }

    public void HideIndicator() => Swap(null);

    /// <summary>Gives a slot the indicator of the skill that it has turned into.</summary>
    public void RebuildIndicator(int slot, DesignSkillData skill)
    {
        if (Body is not { } body || skill.EffectList is not [var firstAction, ..])
            return;
        IndicatorOf(slot)?.Destroy();
        hero.Find<SkillRangeObjectComponent>()?.Init(body, slot, firstAction);
    }

    /// <summary>Turns the hero the way that the press points or, if it points nowhere, to the nearest enemy.</summary>
    public void Turn(int slot, SkillPress? press)
    {
        if (DirectionOf(press) is not { } direction)
            CheckAutoRotate(slot);
        else if (IndicatorOf(slot) is not null)
            MatchCommands.Face(direction);
    }

    private void CheckAutoRotate(int slot)
    {
        var skill = hero.Get<SkillCasterComponent>().GetSkillCaster(slot);
        if (!skill.Data.AutoRotate)
            return;
        var enemy = StageEntitiesHelper.FindClosestEnemy(hero, skill.Distance, seeEnemyInDune: true);
        if (enemy?.Get<VisibleComponent>().Visible != true)
            return;
        var heading = FixedVector3.Normalize(enemy.Position - hero.Position);
        if (heading != FixedVector3.Zero)
            MatchCommands.Face(heading);
    }

    // Taken on the ground and from the pose that is drawn: the camera's tilt would bend a line taken on the screen.
    private Vector2? TowardsCursor()
    {
        var ground = MatchCamera.Find()?.Camera.ScreenToGround(Input.Instance.MousePosition);
        if (ground - Body?.Transform.DrawnPosition is not { } offset)
            return null;
        var direction = new Vector2(offset.X, offset.Z);
        return direction.Length() > DeadZone ? direction : null;
    }

    private SceneObject? IndicatorOf(int slot) => hero.Find<SkillRangeObjectComponent>()?.RangeSceneObjects[slot];

    private void Swap(SceneObject? indicator)
    {
        if (indicator == _shown)
            return;
        _shown?.SetActive(false);
        _shown = indicator;
        _shown?.SetActive(true);
    }
}

namespace Varnhold.UI;

/// <summary>The bar over one entity: its name and health and, for a hero, its level and experience.</summary>
internal sealed class HpItem : Widget
{
    private const float TrailDelay = 0.3f;
    private const float TrailSpeed = 0.9f;

    /// <summary>How fast a bar slides aside in a crowd, in units a second.</summary>
    private const float SpacingSpeed = 900;

    private double _hurtAt;
    private int? _level;
    private Vector2 _aside;
    private Vector2 _drawn;
    private bool _hasStood;

    public required Shape HpSprite { get; init; }

    /// <summary>Lags behind the health, to show how much a blow took.</summary>
    public required Shape Trail { get; init; }
    public required Shape ExpSprite { get; init; }
    public required Label HpText { get; init; }
    public required Label NameText { get; init; }
    public required Label LevelText { get; init; }
    public required SceneObject LvBackground { get; init; }

    /// <summary>Shown while the hero sees through dunes.</summary>
    public required SceneObject SightMark { get; init; }
    public required SceneObject ExpBar { get; init; }

    /// <summary>Off, the bar stays hidden even while its entity is seen.</summary>
    public bool IsWanted { get; set; } = true;

    public void Init(EcsEntity entity)
    {
        var hero = entity.Find<HeroComponent>();
        ChangeTeam(entity);
        (NameText.Text, NameText.Color) = (hero?.Name, Color.Lerp(HpSprite.Color, Theme.Text, 0.55f));
        if (entity.Find<HealthPointComponent>() is { } health)
            Kit.KeepRoomFor(HpText, FormattableString.Invariant($"{health.MaxHp}"));
        LvBackground.SetActive(hero is not null);
        ExpBar.SetActive(hero is not null);
    }

    public void ChangeTeam(EcsEntity entity) => HpSprite.Color = HeroBadge.TeamColor(entity);

    public Rect Footprint => HpLayout.Footprint(NameText.Rect.Size.X, SightMark.IsActive);

    /// <summary>Refreshes the bar, and gives the point above the entity where it would stand, unless it is hidden.</summary>
    public Vector2? Follow(EcsEntity entity, in OverheadView view)
    {
        var body = entity.IsAlive ? entity.Find<SceneObjectComponent>() : null;
        if (
            body is null
            || OverheadView.PointOn(body, height: 1) is not { } top
            || entity.Find<HealthPointComponent>() is not { } health
        )
        {
            Visible = _hasStood = false;
            return null;
        }
        UpdateHp(health.Hp, health.MaxHp);
        var hero = entity.Find<HeroComponent>();
        SightMark.SetActive(hero?.Perspective.Value == true);
        if (hero is not null)
            UpdateExp(hero.Level, hero.Exp);
        else
            top.Z += body.Bounds.Size.Z / 2; // The far edge of a broad lid is its highest point on the screen.
        Visible = IsWanted && Trail.FillAmount > 0 && entity.Find<VisibleComponent>() is not { Visible: false };
        _hasStood &= Visible;
        var point = view.WorldToAnchor(top);
        Rect.AnchorOffset = point + _aside;
        return Visible && float.IsFinite(point.X) && float.IsFinite(point.Y) ? point : null;
    }

    /// <summary>The height at which the bar was last drawn, unless it has only just appeared.</summary>
    public float? Standing => _hasStood ? _drawn.Y : null;

    /// <summary>
    /// Where the bar goes next on its way to the place that the crowd leaves it; a bar that has just appeared is there
    /// at once.
    /// </summary>
    public Vector2 NextStep(Vector2 point, Vector2 placed)
    {
        if (!_hasStood)
            return placed;
        var goal = placed - point;
        return point
            + new Vector2(
                HudMotion.Approach(_aside.X, goal.X, SpacingSpeed),
                HudMotion.Approach(_aside.Y, goal.Y, SpacingSpeed)
            );
    }

    public void StandAt(Vector2 point, Vector2 step)
    {
        (_aside, _hasStood) = (step - point, true);
        Rect.AnchorOffset = _drawn = step;
    }

    private void UpdateHp(int hp, int maxHp)
    {
        var share = (float)hp / maxHp;
        if (share < HpSprite.FillAmount)
            _hurtAt = Clock.Time;
        HpSprite.FillAmount = share;
        HpText.SetNumber(hp);
        if (!Visible || HpSprite.FillAmount > Trail.FillAmount)
            Trail.FillAmount = HpSprite.FillAmount;
        else if (Clock.Time - _hurtAt > TrailDelay)
            Trail.FillAmount = HudMotion.Approach(Trail.FillAmount, HpSprite.FillAmount, TrailSpeed);
    }

    private void UpdateExp(int level, int exp)
    {
        if (level > _level)
            LvBackground.Punch(1.8f);
        var needed = ConfigManager.GameConfig.LevelUpExp;
        if (level >= 1 && level <= needed.Length)
            ExpSprite.FillAmount = (float)exp / needed[level - 1];
        else if (level != _level)
            Log.Error($"There is no experience to show for level {level}.");
        LevelText.SetNumber(level);
        _level = level;
    }
}

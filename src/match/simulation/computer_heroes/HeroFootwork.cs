/*
 * Answers whether the hero stands well for its chosen skill, and where it should stand instead.
 * The target and skill index are read from HeroAIComponent at each call, and nothing is moved
 * here: the caller gets a position to use. Places are measured from the target along the line
 * towards the hero, then shifted to an open cell.
 */
namespace Varnhold.EcsSystem;

/// <summary>Where a computer hero stands in a fight: a melee hero closes in, a ranged one keeps its distance.</summary>
internal sealed class HeroFootwork(EcsEntity hero)
{
    private static readonly Fixed64 CloseIn = (Fixed64)0.7m;
    private static readonly Fixed64 BackOff = (Fixed64)1.7m;
    private static readonly Fixed64 Tolerance = (Fixed64)0.9m;

    private readonly HeroAIComponent _mind = hero.Get<HeroAIComponent>();
    private readonly MapData _map = MapManager.MapData;
    private readonly bool _isMelee = HeroDesign.Character(hero.Get<HeroComponent>().CharId).Type == HeroType.Melee;

    /// <summary>The reach of the chosen skill, or of the first while none is chosen.</summary>
    private Fixed64 GetValidAttackDistance() =>
        hero.Get<SkillCasterComponent>().GetSkillDistance(Math.Max(_mind.CastSkillIndex, 0));

    /// <param name="checkSafe">Whether a ranged hero also minds being too close.</param>
    public bool InValidRange(bool checkSafe)
    {
        if (_mind.Target is not { } target)
            return false;
        var range = GetValidAttackDistance();
        // A skill with no reach of its own can be used from any distance.
        if (range == Fixed64.Zero)
            return true;
        var distance = hero.DistanceTo(target);
        // With a range of 10, a ranged hero that checks safety is content from 4.5 to 10.
        return distance <= range && (!checkSafe || _isMelee || distance >= range / 2 * Tolerance);
    }

    public FixedVector3 GetValidAttackPosition()
    {
        if (_mind.Target is not { } target)
            return hero.Position;
        var (range, distance, away) = (GetValidAttackDistance(), hero.DistanceTo(target), AwayFrom(target));
        // With a range of 10, a ranged hero nearer than 5 backs off to 8.5, one beyond 10 closes
        // in to 7, and one between stays.
        var place =
            _isMelee ? target.Position + away * Girth(target) * CloseIn
            : distance < range / 2 ? target.Position + away * range * BackOff / 2
            : distance > range ? target.Position + away * range * CloseIn
            : hero.Position;
        return _map.GetNearPassPosition(place) ?? target.Position;
    }

    public FixedVector3 GetSafePosition()
    {
        if (_mind.Target is not { } target)
            return hero.Position;
        var (distance, away) = (hero.DistanceTo(target), AwayFrom(target));
        if (_isMelee && distance < Girth(target))
            return hero.Position;
        // A ranged hero doubles its distance, from 6 to 12, while a melee one goes to the target's
        // edge.
        var place = target.Position + (_isMelee ? away * Girth(target) : away * distance * 2);
        return _map.GetNearPassPosition(place) ?? hero.Position;
    }

    private FixedVector3 AwayFrom(EcsEntity target) => FixedVector3.Normalize(hero.Position - target.Position);

    private static int Girth(EcsEntity target) =>
        TileDefine.GetSize(target.Has<IronBoxComponent>() ? TileType.IronBox : TileType.Team1Player);
}

using System.Numerics;
using Varnhold.EcsComponent;
using Varnhold.Engine;
using Varnhold.Physics;
using Varnhold.Tests.Support;
using Varnhold.UI;
using Varnhold.Utility;

namespace Varnhold.Devkit;

/// <summary>What the match tour looks for, in the arena and on the screen: the iron box, the enemies, a throng.</summary>
internal static class MatchSight
{
    public static bool IsIronBoxInView(ScreenReader screen) => IronBoxPlate(screen) is not null;

    /// <summary>How many heroes' bars stand in the window.</summary>
    public static int HeroesInSight(ScreenReader screen) => Plates(screen, heroes: true).Count();

    /// <summary>Where the iron box's plate is in the window, if it is in sight.</summary>
    /// <remarks>The box stands under its plate, so a plate near the bottom of the window leaves the box out of it.</remarks>
    public static Vector2? IronBoxPlate(ScreenReader screen)
    {
        var window = new Rect(Vector2.Zero, Screen.Instance.Size);
        var plates = Plates(screen, heroes: false)
            .Where(plate =>
                plate.X >= 0
                && plate.Max.X <= window.Width
                && plate.Y >= window.Height / 5
                && plate.Max.Y <= window.Height
            )
            .ToList();
        return plates.Count > 0 ? Screen.Instance.Flip(plates[0].Center) : null;
    }

    // The bars in sight, heroes' or not: the iron box's is the one without a level badge.
    private static IEnumerable<Rect> Plates(ScreenReader screen, bool heroes)
    {
        var window = new Rect(Vector2.Zero, Screen.Instance.Size);
        return screen
            .All<HpItem>()
            .Where(bar => bar.SceneObject.IsActiveInScene && bar.LvBackground.IsActiveInScene == heroes)
            .Select(bar => bar.HpSprite.SceneObject.Parent!.Parent!.Rect.ScreenBounds)
            .Where(plate => !plate.Intersect(window).IsEmpty);
    }

    public static float DistanceToIronBox() =>
        StageEntitiesHelper.GetPlayerEntity() is { } own
            ? (float)FixedVector3.Distance(own.Position, IronBox())
            : float.PositiveInfinity;

    public static FixedVector3 NearestEnemy() =>
        StageEntitiesHelper.GetPlayerEntity() is { } own
        && StageEntitiesHelper.FindClosestEnemy(own, maxDist: 1000, seeEnemyInDune: true) is { } enemy
            ? enemy.Position
            : IronBox();

    public static FixedVector3 IronBox() =>
        StageEntitiesHelper.GetIronBoxEntity()?.Position ?? throw new DriverException("The arena has no iron box.");

    public static bool IsIronBoxStanding() =>
        StageEntitiesHelper.GetIronBoxEntity()?.Get<IronBoxComponent>()
            is { State: not IronBoxComponent.IronBoxState.Dead };

    // A hero who has fallen among others is about to be taken back to base, away from them.
    public static bool IsInAThrong(int heroes) =>
        StageEntitiesHelper.GetPlayerEntity() is { } own
        && own.Get<HealthPointComponent>().Hp > 0
        && StageEntitiesHelper
            .GetAllHeroEntities()
            .Count(hero =>
                hero.Get<HealthPointComponent>().Hp > 0 && FixedVector3.Distance(hero.Position, own.Position) < 10
            ) >= heroes;
}

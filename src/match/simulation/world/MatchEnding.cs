/*
 * Records the winner, poses the heroes and only then dispatches OnStateFinish, so its listeners
 * find WinnerIndex already set.
 */
namespace Varnhold.EcsSystem;

/// <summary>Ends the match: names the winner and has the heroes cheer or hang their heads.</summary>
public static class MatchEnding
{
    public static void Declare(TeamType winner)
    {
        Contexts.Stage.GetUnique<StageDataComponent>().WinnerIndex = winner;
        foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
            TakeABow(hero, winner);
        GameEvents.OnStateFinish.Dispatch();
    }

    private static void TakeABow(EcsEntity hero, TeamType winner)
    {
        if (hero.Get<HeroComponent>().State == HeroState.Unborn)
            return;
        // On a draw the winner is TeamType.None, so heroes of Blue and Red alike play Defeat.
        var hasWon = hero.Get<TeamComponent>().TeamType == winner;
        hero.Get<AnimatorComponent>().SetTrigger(hasWon ? AnimationHeroTrigger.Victory : AnimationHeroTrigger.Defeat);
        // Makes Movement hold the body at zero velocity and stop turning it, so the pose towards
        // the camera is not overruled by an old RotationDirection.
        hero.Get<DirectionComponent>().Enabled = false;
        hero.TurnTo(HeroSetup.FacingTheCamera);
    }
}

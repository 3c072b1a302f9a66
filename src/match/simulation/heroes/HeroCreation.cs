/*
 * Gives each PlayerHeroData an entity with its identity, team and skills, once per match from
 * HeroLifeCycle.Initialize. Position, body and health are not set here: HeroLives adds them
 * through HeroSetup.Raise when it spawns the hero.
 */
namespace Varnhold.EcsSystem;

/// <summary>Makes one unborn hero for each participant of a match.</summary>
internal static class HeroCreation
{
    private const int LevelsPerDifficulty = 5;

    public static void CreateHeroes(StageDataComponent stage)
    {
        stage.CreateAIData();
        // Each team numbers its own members from 0, in the order of stage.Players.
        var (blues, reds) = (0, 0);
        foreach (var player in stage.Players.OfType<PlayerHeroData>())
        {
            if (player.Team == TeamType.Blue)
                CreateHero(player, TeamType.Blue, blues++);
            else
                CreateHero(player, TeamType.Red, reds++);
        }
    }

    private static void CreateHero(PlayerHeroData player, TeamType team, int memberIndex)
    {
        var skin = HeroDesign.SkinOrDefault(player.SkinId);
        var hero = Contexts.Stage.CreateEntity();
        hero.Add<CommandComponent>().Id = player.CommandId;
        hero.Add<VisibleComponent>();
        hero.Add(new TeamComponent { TeamType = team, MemberIndex = memberIndex });
        hero.Add(
            new HeroComponent
            {
                Name = player.PlayerName,
                CharId = skin.CharId,
                SkinId = skin.Id,
                Skills = HeroDesign.MatchSkills(skin.CharId, player.SkillId),
            }
        );
        if (!player.IsAI)
            return;
        // The division rounds up: player levels 1 to 5 give AI level 1, and 6 gives (6 + 4) / 5 =
        // 2.
        hero.Add<HeroAIComponent>().Level = (player.Level + LevelsPerDifficulty - 1) / LevelsPerDifficulty;
        hero.Add<PathFindingComponent>().Size = Terrain.HeroSize;
    }
}

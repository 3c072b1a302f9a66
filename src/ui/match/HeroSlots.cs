namespace Varnhold.UI;

/// <summary>The six heroes of a match are numbered from 0 to 5, Blue's first.</summary>
internal static class HeroSlots
{
    public const int NoTarget = -1;
    public const int PerTeam = GameSetting.TeamSize;

    public static int Of(EcsEntity hero)
    {
        var team = hero.Get<TeamComponent>();
        return team.MemberIndex + (team.TeamType == TeamType.Red ? PerTeam : 0);
    }
}

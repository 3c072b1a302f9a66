/*
 * Decides by team and target type whether a skill action from one entity may reach another.
 * CheckTargetRelation picks a rule by relation and hands it both sides' Info; only Self compares
 * the components themselves, so it means the very same one.
 */
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>Whom an action of each target relation may hit.</summary>
internal static class TargetRelationTable
{
    public static bool CheckTargetRelation(
        TargetRelationType relation,
        SkillTargetInfoComponent from,
        SkillTargetInfoComponent to
    ) =>
        relation switch
        {
            TargetRelationType.Enemy => DoesBelongEnemy(from.Info, to.Info),
            TargetRelationType.EnemyHero => DoesBelongEnemyHero(from.Info, to.Info),
            TargetRelationType.Friend or TargetRelationType.FriendHero => DoesBelongFriend(from.Info, to.Info),
            TargetRelationType.Self => from == to,
            _ => CombatLog.OutOfRange("target", relation, false),
        };

    /// <summary>
    /// A hero reaches rival heroes and the neutral iron box, so Blue against a Red golem fails. A
    /// neutral golem reaches heroes of both teams.
    /// </summary>
    private static bool DoesBelongEnemy(TargetInfo from, TargetInfo to) =>
        IsHero(from)
            ? (IsHero(to) && AreRivals(from, to)) || to is (TeamType.Neutral, TargetType.IronBox)
            : from is (TeamType.Neutral, TargetType.Golem) && IsHero(to);

    /// <summary>
    /// Unlike Enemy, this shuts out the neutral iron box, since Neutral is nobody's rival.
    /// </summary>
    private static bool DoesBelongEnemyHero(TargetInfo from, TargetInfo to) =>
        IsHero(from)
            ? AreRivals(from, to) && to.TargetType != TargetType.Golem
            : from is (TeamType.Neutral, not TargetType.Hero) && IsHero(to);

    private static bool DoesBelongFriend(TargetInfo from, TargetInfo to) => IsHero(from) && from == to;

    private static bool IsHero(TargetInfo info) => info is (TeamType.Blue or TeamType.Red, TargetType.Hero);

    private static bool AreRivals(TargetInfo a, TargetInfo b) =>
        (a.TeamType, b.TeamType) is (TeamType.Blue, TeamType.Red) or (TeamType.Red, TeamType.Blue);
}

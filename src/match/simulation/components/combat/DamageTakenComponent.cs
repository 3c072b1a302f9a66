namespace Varnhold.EcsComponent;

/// <summary>A tally of the damage that each team has dealt to an entity.</summary>
public sealed class DamageTakenComponent
{
    private readonly Dictionary<TeamType, int> _damageList = [];

    public int GetDamage(TeamType team) => _damageList.GetValueOrDefault(team);

    /// <param name="amount">A change of hit points: negative for damage.</param>
    /// <returns>The team's new tally.</returns>
    public int AddDamage(TeamType team, int amount) => _damageList[team] = GetDamage(team) - amount;
}

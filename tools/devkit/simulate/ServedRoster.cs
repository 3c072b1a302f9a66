using Varnhold.EcsComponent;
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>
/// The room that the server makes for a new player who searches alone: the player, with a starter hero at level 1,
/// and five computer players, who pick as the server picks for them.
/// </summary>
internal sealed class ServedRoster
{
    public const int PlayerId = 1;

    private readonly GameRules _rules = new(ContentFolder.Shipped().Root);

    /// <summary>The participants in the order of the roster that clients are sent: the player first, and Blue.</summary>
    public PlayerHeroData[] Draw(int seed)
    {
        var rules = _rules;
        var random = new Random(seed);
        var newcomer = new Seat(new PlayerCard(PlayerId, "Newcomer", 1, Score: 0), team: 0, isComputer: false);
        List<Seat> seats = [newcomer];
        var cards = new Queue<PlayerCard>(ComputerPlayers.Cards(rules, random, newcomer.Card.Score));
        for (var team = 0; team < GameSetting.TeamCount; team++)
        {
            while (seats.Count(seat => seat.Team == team) < Room.TeamSize)
                seats.Add(new Seat(cards.Dequeue(), team, isComputer: true));
        }

        // Red's computers pick at once, Blue's once the player has chosen.
        PickForComputers(rules, random, seats, team: 1);
        var starters = rules.StarterHeroes.ToList();
        var hero = starters[random.Next(starters.Count)];
        newcomer.Pick = new HeroPick(hero.Id, hero.DefaultSkin, GameSetting.DefaultSpecialSkill, Level: 1);
        PickForComputers(rules, random, seats, team: 0);
        seats.ForEach(seat => seat.IsDone = true);
        return [.. seats.Select(seat => seat.ToParticipant())];
    }

    private static void PickForComputers(GameRules rules, Random random, List<Seat> seats, int team)
    {
        foreach (var seat in seats.Where(seat => seat.IsComputer && seat.Team == team))
        {
            seat.Pick = ComputerPlayers.Pick(
                rules,
                random,
                hero => seats.Any(mate => mate != seat && mate.Team == team && mate.Pick?.HeroId == hero)
            );
        }
    }
}

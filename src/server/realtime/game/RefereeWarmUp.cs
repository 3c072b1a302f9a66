using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>
/// A made-up match played through the replay on a worker as the server starts. Run for the first time, a replay's code
/// held up every match's turns by as much as 70 ms; after this the first real match meets code that has run before.
/// </summary>
internal static class RefereeWarmUp
{
    private const int TurnsPerSecond = 10;

    // A turn in so many has the player set off in another direction, and one in so many casts a skill.
    private const int TurnsPerStep = 7;
    private const int TurnsPerSkill = 23;

    private static readonly CommandCode[] Skills = [CommandCode.Skill1, CommandCode.Skill2, CommandCode.Skill3];

    /// <remarks>Whatever fails here is left for the first real match's replay to tell of, which meets it too.</remarks>
    public static void Run(GameRules rules, CancellationToken stopping)
    {
        try
        {
            Play(rules, stopping);
        }
        catch (Exception)
        {
            // Told by the match that meets it.
        }
    }

    /// <summary>
    /// One player and five computer heroes, picked as the server picks them for computers. Players come first in a
    /// room.
    /// </summary>
    public static List<Seat> Seats(GameRules rules, int seed)
    {
        var random = new System.Random(seed);
        var cards = ComputerPlayers.Cards(rules, random, score: 0).ToList();
        var seats = new List<Seat> { new(new PlayerCard(1, "Player", 1, 0), team: 0, isComputer: false) };
        seats.AddRange(
            cards.Skip(1).Select((card, index) => new Seat(card, team: (index + 1) / Room.TeamSize, isComputer: true))
        );
        foreach (var seat in seats)
        {
            seat.Pick = ComputerPlayers.Pick(
                rules,
                random,
                hero => seats.Any(mate => mate != seat && mate.Team == seat.Team && mate.Pick?.HeroId == hero)
            );
            seat.IsDone = true;
        }
        return seats;
    }

    private static Command Finish => new() { Code = CommandCode.Finish };

    private static int LastTurn(GameRules rules) =>
        (TurnRelay.OpeningSeconds + rules.Match.TimeLimit + TurnRelay.OverrunSeconds) * TurnsPerSecond;

    private static void Play(GameRules rules, CancellationToken stopping)
    {
        var seats = Seats(rules, seed: 1);
        var player = seats[0].Id;
        var start = MessageSerializer.Serialize(new StartMessage(1, [.. seats.Select(seat => seat.Id)]));
        using var referee = new Referee(rules, start, seats, _ => { });
        for (var turn = 1; turn <= LastTurn(rules) && !referee.IsOver && !stopping.IsCancellationRequested; turn++)
        {
            Command?[] commands =
                turn == LastTurn(rules) ? [Finish]
                : turn % TurnsPerSkill == 0 ? [Order(player, Skills[turn % Skills.Length], 0, 0)]
                : turn % TurnsPerStep == 0 ? [Order(player, CommandCode.Direction, turn % 3 - 1, turn % 5 - 2)]
                : [];
            referee.Follow(Turn(turn, commands));
        }
        _ = referee.Verdict;
    }

    private static Command Order(int player, CommandCode code, int x, int z) =>
        new()
        {
            Id = player,
            Code = code,
            Move = new Command.Vector { RawX = (long)x << 32, RawZ = (long)z << 32 },
        };

    private static byte[] Turn(int turn, Command?[] commands) =>
        MessageSerializer.Serialize(new TurnMessage((uint)turn, commands));
}

using Varnhold.Common;
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.Engine;
using Varnhold.Utility;

namespace Varnhold.Server.Tests;

/// <summary>How a match ended for a client that played the messages that reached it.</summary>
/// <param name="Winner">The winning team; null for a draw.</param>
internal sealed record Ending(int? Winner, int Frames, IReadOnlyDictionary<int, (int Kills, int Deaths)> Tallies)
{
    /// <summary>The length of the match as a client's result screen shows it.</summary>
    public string Shown { get; init; } = "";

    /// <summary>Plays the match as a client would, from the roster of the battle and every lockstep message.</summary>
    /// <param name="then">Turns that went out after these, to nobody, as the server ran the match on.</param>
    public static Ending Of(JsonNode roster, List<MessageBase> stream, IEnumerable<TurnMessage>? then = null)
    {
        using var scope = new ClientScope();
        using var visit = scope.Enter();
        Presentation.Enabled = false;
        var players = roster.AsObject().Select(seat => PlayerOf(seat.Key, seat.Value!)).ToArray();
        using var replay = new MatchReplay(Assert.IsType<StartMessage>(stream[0]), players);
        foreach (var turn in stream.OfType<TurnMessage>().Concat(then ?? []))
            replay.Follow(turn);
        Assert.True(replay.IsOver, "The turns do not reach the end of the match.");

        var score = replay.Score;
        int? winner = replay.Stage.WinnerIndex switch
        {
            TeamType.Blue => 0,
            TeamType.Red => 1,
            _ => null,
        };
        return new Ending(
            winner,
            (int)replay.Stage.EndFrames,
            players
                .Where(player => !player.IsAI)
                .ToDictionary(
                    player => player.CommandId,
                    player =>
                        (
                            score.KillingCount.GetValueOrDefault(player.CommandId),
                            score.DeathCount.GetValueOrDefault(player.CommandId)
                        )
                )
        )
        {
            Shown = replay.Stage.GetTimeString(),
        };
    }

    public int Outcome(int team) =>
        Winner is null ? 0
        : Winner == team ? 1
        : -1;

    private static PlayerHeroData PlayerOf(string id, JsonNode seat) =>
        new(
            id,
            seat.Text("displayName"),
            seat.Int("headpicId"),
            seat.Int("skin"),
            seat.Int("charLevel"),
            seat.Flag("isAi"),
            seat.Int("team") == 0 ? TeamType.Blue : TeamType.Red,
            seat.Flag("isDone")
        )
        {
            SkillId = seat.Int("specialSkill"),
            Rank = seat.Int("score"),
        };
}

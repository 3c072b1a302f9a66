namespace Varnhold.Server;

/// <summary>How one client saw a match end.</summary>
/// <param name="Winner">The winning team; null for a draw.</param>
internal sealed record MatchReport(int? Winner, int Frames, Dictionary<int, Tally> Tallies)
{
    private const int MostKills = 999;

    public static MatchReport Undecided(int frames) => new(null, frames, []);

    public static MatchReport Read(Seat reporter, Fields data, IEnumerable<Seat> players)
    {
        int? winner = (Outcome)data.Int("is_win") switch
        {
            Outcome.Win => reporter.Team,
            Outcome.Loss => 1 - reporter.Team,
            Outcome.Draw => null,
            _ => throw new Refusal(ResponseCode.BadRequest),
        };
        var detail = data.Object("detail");
        var tallies = players.ToDictionary(seat => seat.Id, seat => TallyOf(detail.Object(Json.Key(seat.Id))));
        return new MatchReport(winner, data.Int("end_frames"), tallies);
    }

    /// <summary>Whether both tell the same end: winner, frame, and every player's kills and deaths.</summary>
    public bool AgreesWith(MatchReport other) =>
        Winner == other.Winner
        && Frames == other.Frames
        && Tallies.Count == other.Tallies.Count
        && Tallies.All(tally => other.Tallies.GetValueOrDefault(tally.Key) == tally.Value);

    /// <summary>As the server's log tells it: the winning team, and each player's kills and deaths.</summary>
    public override string ToString() =>
        string.Join(
            ", ",
            [
                $"winner {(Winner is { } team ? Json.Key(team) : "none")}",
                .. Tallies.Select(tally =>
                    $"{Json.Key(tally.Key)} {Json.Key(tally.Value.Kills)}/{Json.Key(tally.Value.Deaths)}"
                ),
            ]
        );

    public Outcome OutcomeFor(int team) =>
        Winner is null ? Outcome.Draw
        : Winner == team ? Outcome.Win
        : Outcome.Loss;

    private static Tally TallyOf(Fields counts) =>
        new(Math.Clamp(counts.Int("kill_num"), 0, MostKills), Math.Clamp(counts.Int("death_num"), 0, MostKills));
}

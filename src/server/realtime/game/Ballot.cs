namespace Varnhold.Server;

/// <summary>The server runs no simulation, so a match ends as most of its players say that it did.</summary>
internal sealed class Ballot
{
    private readonly OrderedDictionary<Seat, MatchReport> _reports = [];

    /// <summary>The most supported report; a draw when two are level, and null when there is none.</summary>
    public MatchReport? Verdict =>
        Camps() switch
        {
            [] => null,
            [var first, var second, ..] when first.Length == second.Length => first[0] with { Winner = null },
            [var first, ..] => first[0],
        };

    public bool HasVoted(Seat seat) => _reports.ContainsKey(seat);

    public void Cast(Seat seat, MatchReport report) =>
        Refusal.Unless(_reports.TryAdd(seat, report), ResponseCode.OutOfOrder);

    /// <summary>
    /// A majority decides at once. When the rest are overdue, half the players are enough; one voice against a room
    /// that is still playing never is.
    /// </summary>
    /// <param name="silent">How many connected players have not reported.</param>
    public bool IsDecided(int silent, bool isOverdue) =>
        _reports.Count > 0
        && (silent == 0 || Camps()[0].Length * 2 > _reports.Count + silent || (isOverdue && _reports.Count >= silent));

    private List<MatchReport[]> Camps() =>
        [
            .. _reports
                .Values.GroupBy(report => report.Winner)
                .Select(camp => camp.ToArray())
                .OrderByDescending(camp => camp.Length),
        ];
}

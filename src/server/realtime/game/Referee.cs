using Varnhold.Common;
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.Engine;
using Varnhold.Utility;

namespace Varnhold.Server;

/// <summary>
/// Plays each match again from the turns that the server relays, with the clients' own simulation, so that how it
/// ended is the server's to say. Every match has a client scope of its own, beside other matches and beside a game
/// that hosts the server in its process.
/// </summary>
internal sealed class Referee : IDisposable
{
    private readonly ClientScope _scope = new();
    private readonly MatchReplay _replay;
    private readonly Seat[] _players;

    /// <param name="seats">Every seat, in the order of the roster that the clients were sent.</param>
    /// <param name="onFault">Hears of an error that the simulation logs.</param>
    /// <exception cref="InvalidDataException">The chosen map cannot be played on, for the clients neither.</exception>
    /// <param name="start">The start message as it went out.</param>
    public Referee(GameRules rules, byte[] start, IReadOnlyList<Seat> seats, Action<Exception> onFault)
    {
        _players = [.. seats.Where(seat => !seat.IsComputer)];
        using var visit = _scope.Enter();
        try
        {
            Presentation.Enabled = false;
            Resources.Instance.Source = new ContentFolder(rules.ContentFolder);
            _scope.Set(rules.MatchTables);
            _scope.Set(rules.Match);
            Log.Instance.Written += notice =>
            {
                if (notice.IsError)
                    onFault(new InvalidOperationException($"The referee's simulation: {notice.Message}"));
            };
            _replay = new MatchReplay(
                (StartMessage)MessageSerializer.Deserialize(start)!,
                [.. seats.Select(seat => seat.ToParticipant())]
            );
        }
        catch
        {
            _scope.Dispose();
            throw;
        }
    }

    public bool IsOver => _replay.IsOver;

    public int Frame => (int)_replay.Frame;

    /// <summary>How the match ended, in the form of a client's report.</summary>
    public MatchReport Verdict
    {
        get
        {
            using var visit = _scope.Enter();
            var score = _replay.Score;
            int? winner = _replay.Stage.WinnerIndex switch
            {
                TeamType.Blue => 0,
                TeamType.Red => 1,
                _ => null,
            };
            return new MatchReport(
                winner,
                Frame,
                _players.ToDictionary(
                    seat => seat.Id,
                    seat => new Tally(
                        score.KillingCount.GetValueOrDefault(seat.Id),
                        score.DeathCount.GetValueOrDefault(seat.Id)
                    )
                )
            );
        }
    }

    /// <summary>Runs the frames of the turn that has just gone out, read back as the clients read it.</summary>
    public void Follow(byte[] turn)
    {
        using var visit = _scope.Enter();
        _replay.Follow((TurnMessage)MessageSerializer.Deserialize(turn)!);
    }

    /// <remarks>The scope goes even if a replay that failed cannot be torn down, so no match's state outlives it.</remarks>
    public void Dispose()
    {
        try
        {
            using (_scope.Enter())
                _replay.Dispose();
        }
        finally
        {
            _scope.Dispose();
        }
    }
}

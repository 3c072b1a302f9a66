namespace Varnhold.Server;

/// <summary>
/// Sends the players who come back to a match what they missed, a slice at a time, in turn with one another and within
/// the budget at each look at the clock. However old the match, and however often its players come back, every match's
/// turns go out on time; whoever keeps coming back only waits the longer themself.
/// </summary>
/// <remarks>
/// A connection is sent its next slice only once it has acknowledged all it was sent before, so that the server never
/// holds more than a slice of history for anyone, however slow their line or however many of them there are.
/// </remarks>
internal sealed class CatchUps(RealtimeLoop loop, Action<ServerLogLevel, string> log)
{
    /// <summary>How many messages one go sends at most: ten seconds of play.</summary>
    public const int Slice = 100;

    /// <summary>How many bytes one go sends at most, unless its first message alone is longer.</summary>
    public const int SliceBytes = 32 * 1024;

    private readonly Rota<CatchUp> _rota = new(loop);

    // Those whose account or address still has too much lingering in connections it closed; they wait, behind their
    // loading screen, until the networking library has let some of it go.
    private readonly List<CatchUp> _heldBack = [];

    /// <summary>
    /// Starts sending the connection what has been recorded so far, and what is recorded after, until it has it all.
    /// </summary>
    public CatchUp Begin(Connection connection, IReadOnlyList<byte[]> history)
    {
        var catchUp = new CatchUp(connection, history);
        if (!catchUp.IsLevel)
            _rota.Enlist(catchUp);
        return catchUp;
    }

    public void Update()
    {
        foreach (var catchUp in _heldBack.FindAll(catchUp => !catchUp.IsHeldBack))
        {
            _heldBack.Remove(catchUp);
            _rota.Enlist(catchUp);
        }
        _rota.Serve(catchUp =>
        {
            if (catchUp.IsHeldBack)
            {
                log(
                    ServerLogLevel.Debug,
                    $"Player {catchUp.AccountId} waits for the match while their earlier connections linger"
                );
                _heldBack.Add(catchUp);
                return false;
            }
            if (!catchUp.SendSlice(loop))
                return false;
            // Out of the rota until the slice has gone, so that nobody who is waiting for their line keeps the
            // real-time thread awake.
            catchUp.OnceSent(() => loop.Post(() => _rota.Enlist(catchUp)));
            return false;
        });
    }
}

namespace Varnhold.Server;

internal sealed partial class RealtimeHost
{
    /// <summary>Whether anyone would miss the real-time servers: a client connected, a match open or a party formed.</summary>
    public Task<bool> IsInUseAsync() =>
        _loop.Ask(() =>
            Array.Exists(_gateways, gateway => gateway.HasConnections)
            || _rooms.IsAnyOpen
            || _parties.All.Any(party => party.IsFormed)
        );
}

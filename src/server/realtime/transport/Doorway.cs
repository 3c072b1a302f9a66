using System.Net;
using LiteNetLib;

namespace Varnhold.Server;

/// <summary>
/// Counts a port's connections. One address may hold only a few that have not yet shown a token, so that one machine
/// cannot hold the port with idle sockets; and when the port is full, the oldest of those makes room, so that many
/// machines cannot either, and a player who comes back with a token always gets in. The library's threads let
/// connections in and out, the real-time thread admits them; nothing is called on the library under the lock.
/// </summary>
internal sealed class Doorway(PortLimits limits)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, int> _strangersAt = [];

    // Those without a token, the oldest first, and those with one.
    private readonly OrderedDictionary<NetPeer, IPAddress> _strangers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<NetPeer> _admitted = new(ReferenceEqualityComparer.Instance);

    // Requests that have been given a place and are being accepted.
    private int _arriving;

    private int Count => _strangers.Count + _admitted.Count + _arriving;

    /// <summary>Lets the request in, if it has the key and there is room or room can be made.</summary>
    public void Answer(ConnectionRequest request, string key)
    {
        var address = request.RemoteEndPoint.Address;
        if (!TryMakeWay(address))
        {
            request.Reject();
            return;
        }
        if (request.AcceptIfKey(key) is not null)
            return;
        lock (_gate)
        {
            _arriving--;
            LeaveAddress(address);
        }
    }

    /// <summary>
    /// Takes in a peer that has just been let in. This comes before the peer is greeted, and so before its token can
    /// be shown, which an accepted request need not: the library may tell of the new peer before it returns it.
    /// </summary>
    public void Arrive(NetPeer peer)
    {
        NetPeer? oldest = null;
        lock (_gate)
        {
            _arriving--;
            _strangers.Add(peer, peer.Address);
            if (Count > limits.MostConnections)
                oldest = RemoveStranger(0);
        }
        oldest?.Disconnect();
    }

    /// <summary>The peer has shown a valid token. False when it has just been sent away to make room.</summary>
    public bool Admit(NetPeer peer)
    {
        lock (_gate)
        {
            var index = _strangers.IndexOf(peer);
            if (index < 0)
                return false;
            RemoveStranger(index);
            _admitted.Add(peer);
            return true;
        }
    }

    /// <summary>Gives back the peer's place, if it still has one.</summary>
    public void Leave(NetPeer peer)
    {
        lock (_gate)
        {
            var index = _strangers.IndexOf(peer);
            if (index >= 0)
                RemoveStranger(index);
            else
                _admitted.Remove(peer);
        }
    }

    // Keeps a place for a connection from the address, when it is allowed one.
    private bool TryMakeWay(IPAddress address)
    {
        lock (_gate)
        {
            var isFull = Count >= limits.MostConnections && _strangers.Count == 0;
            if (isFull || _strangersAt.GetValueOrDefault(address) >= limits.MostStrangersPerAddress)
                return false;
            _strangersAt[address] = _strangersAt.GetValueOrDefault(address) + 1;
            _arriving++;
            return true;
        }
    }

    private NetPeer RemoveStranger(int index)
    {
        var (peer, address) = _strangers.GetAt(index);
        _strangers.RemoveAt(index);
        LeaveAddress(address);
        return peer;
    }

    private void LeaveAddress(IPAddress address)
    {
        if (_strangersAt.GetValueOrDefault(address) > 1)
            _strangersAt[address]--;
        else
            _strangersAt.Remove(address);
    }
}

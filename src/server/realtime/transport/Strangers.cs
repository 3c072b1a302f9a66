using System.Net;

namespace Varnhold.Server;

/// <summary>
/// Counts, by address, the connections that have not yet shown a token, so that one machine cannot hold the port
/// with idle sockets. The library's threads take places and the real-time thread gives them back.
/// </summary>
internal sealed class Strangers(int mostPerAddress)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, int> _waiting = [];

    public bool TryEnter(IPAddress address)
    {
        lock (_gate)
        {
            var count = _waiting.GetValueOrDefault(address);
            if (count >= mostPerAddress)
                return false;
            _waiting[address] = count + 1;
            return true;
        }
    }

    public void Leave(IPAddress address)
    {
        lock (_gate)
        {
            if (_waiting.GetValueOrDefault(address) > 1)
                _waiting[address]--;
            else
                _waiting.Remove(address);
        }
    }
}

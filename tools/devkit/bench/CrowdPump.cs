using System.Diagnostics;
using Varnhold.Engine;

namespace Varnhold.Devkit;

/// <summary>Keeps a crowd's sockets going on a few threads, each of which takes a share of the members in turn.</summary>
internal sealed class CrowdPump : IDisposable
{
    private readonly List<Thread> _threads = [];
    private volatile bool _isStopping;

    /// <param name="scope">Where the transport logs what arrives.</param>
    public CrowdPump(ClientScope scope, IReadOnlyList<CrowdMember> members, int threads)
    {
        for (var index = 0; index < threads; index++)
        {
            var share = members.Where((_, position) => position % threads == index).ToArray();
            var thread = new Thread(() => Run(scope, share)) { IsBackground = true, Name = "Crowd pump" };
            _threads.Add(thread);
            thread.Start();
        }
    }

    public void Dispose()
    {
        _isStopping = true;
        _threads.ForEach(thread => thread.Join());
    }

    private void Run(ClientScope scope, CrowdMember[] share)
    {
        using var visit = scope.Enter();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!_isStopping)
        {
            var now = clock.Elapsed;
            var elapsed = (float)(now - last).TotalMilliseconds;
            last = now;
            foreach (var member in share)
                member.Service(elapsed);
            // Often enough for the library's acknowledgements and pings; nothing waits on it otherwise.
            Thread.Sleep(5);
        }
    }
}

/*
 * A small HTTP server for the download tests. The constructor starts a background loop that takes
 * one connection at a time, and Answer sends back the file under the folder or a 404, then the
 * connection closes. Tests read Address to reach it and Requests to see what was fetched.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varnhold.Foundation.Tests;

/// <summary>Serves a folder over loopback HTTP and remembers what was asked for.</summary>
internal sealed class BundleServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so Address is known only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public BundleServer(string folder)
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var client = await _listener.AcceptTcpClientAsync();
                Answer(client.GetStream(), folder);
            }
        });
    }

    public string Address => $"http://{_listener.LocalEndpoint}";
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose() => _listener.Dispose();

    private void Answer(Stream stream, string folder)
    {
        using var reader = new StreamReader(stream);
        var path = folder + reader.ReadLine()!.Split(' ')[1];
        // Skips the headers up to the blank line that ends them.
        while (reader.ReadLine() is { Length: > 0 }) { }
        // Noted before the answer is written, so a client that has its answer finds its request
        // here. The folder is dropped: /Android/map is kept as map.
        Requests.Enqueue(Path.GetFileName(path));

        var (status, body) = File.Exists(path) ? ("200 OK", File.ReadAllBytes(path)) : ("404 Not Found", []);
        stream.Write(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n")
        );
        stream.Write(body);
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Amazon;
using Amazon.Runtime.Signing;
using Varnhold.Server;
using Varnhold.Utility.Aws;

namespace Varnhold.Devkit;

/// <summary>
/// Signs up guests from a machine of their own, as the game does: an address may make only a few, so a crowd comes from
/// many loopback addresses. The claim of the new guest, which the server counts by address, leaves from the machine's.
/// </summary>
internal sealed class CrowdSignUp(Uri server, GameRules rules, TimeProvider clock) : IDisposable
{
    private readonly Dictionary<IPAddress, SocketsHttpHandler> _machines = [];

    public BenchGuest SignUp(IPAddress machine) =>
        BenchGuest.SignUp(
            rules,
            (logins, function, body) =>
                Invoke(
                    new IdentityCredentials(server, IdentityService.ReleasePool, logins, clock),
                    logins.Count == 0 ? Machine(machine) : WebCalls.TransportTo(server),
                    function,
                    body
                )
        );

    public void Dispose()
    {
        foreach (var handler in _machines.Values)
            handler.Dispose();
    }

    private JsonNode Invoke(IdentityCredentials credentials, HttpMessageHandler transport, string function, object body)
    {
        var signing = new AWSSigV4Parameters
        {
            Credentials = credentials.GetAsync().GetAwaiter().GetResult(),
            Region = RegionEndpoint.USWest2,
            Service = "lambda",
            SignPayload = true,
            SignedAt = clock.GetUtcNow().UtcDateTime,
        };
        var path = $"2015-03-31/functions/{Uri.EscapeDataString($"{function}:$LATEST")}/invocations";
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path))
        {
            Content = WebCalls.JsonContent(Json.Write(body), "application/json"),
        };
        using var client = new HttpClient(new SigV4SigningHandler(signing, transport), disposeHandler: false);
        using var reply = client.SendAsync(request).GetAwaiter().GetResult();
        var text = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return reply.IsSuccessStatusCode
            ? JsonNode.Parse(text)!
            : throw new InvalidOperationException($"{function} failed with {reply.StatusCode}: {text}");
    }

    private SocketsHttpHandler Machine(IPAddress machine)
    {
        lock (_machines)
        {
            if (!_machines.TryGetValue(machine, out var handler))
                _machines[machine] = handler = new SocketsHttpHandler
                {
                    UseProxy = false,
                    ConnectCallback = async (context, cancellation) =>
                    {
                        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                        try
                        {
                            socket.Bind(new IPEndPoint(machine, 0));
                            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                            return new NetworkStream(socket, ownsSocket: true);
                        }
                        catch
                        {
                            socket.Dispose();
                            throw;
                        }
                    },
                };
            return handler;
        }
    }
}

/*
 * Serves HTTP on the loopback interface for the length of one sign-in. The constructor starts
 * listening, so Address is known before the browser opens and can go to the provider. ReceiveAsync
 * accepts connections until one brings the expected state, while ServeAsync answers them without
 * holding up that loop and passes the matching query back through a shared completion source.
 */
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Varnhold.Utility.SocialAccount;

/// <summary>The port on this machine to which the browser brings a provider's answer.</summary>
internal sealed class LoopbackRedirect : IDisposable
{
    private const int LongestRequestHead = 32 << 10;

    /// <summary>
    /// Port 0 asks the system for a free port. LocalEndpoint holds the chosen one after Start, so
    /// Address has to be built second.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);

    public LoopbackRedirect()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
    }

    public string Address { get; }

    /// <summary>Waits for the request that carries our state. Any other is refused and changes nothing.</summary>
    /// <param name="notice">What the browser then shows.</param>
    public async Task<NameValueCollection> ReceiveAsync(string state, string notice, CancellationToken abandoned)
    {
        // Without this option TrySetResult could run the rest of ReceiveAsync inline, inside
        // ServeAsync.
        var answer = new TaskCompletionSource<NameValueCollection>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var over = CancellationTokenSource.CreateLinkedTokenSource(abandoned);
        try
        {
            // Browsers open spare connections and leave them silent, so each is served by itself.
            while (true)
            {
                var visitor = _listener.AcceptTcpClientAsync(over.Token).AsTask();
                if (await Task.WhenAny(answer.Task, visitor) == answer.Task)
                    return await answer.Task;
                _ = ServeAsync(await visitor, state, notice, answer, over.Token);
            }
        }
        finally
        {
            // Ends the pending accept and the silent connections however the method is left,
            // without touching the caller's token.
            await over.CancelAsync();
        }
    }

    public void Dispose() => _listener.Dispose();

    private static async Task ServeAsync(
        TcpClient visitor,
        string state,
        string notice,
        TaskCompletionSource<NameValueCollection> answer,
        CancellationToken over
    )
    {
        NameValueCollection? ours = null;
        try
        {
            using var connection = visitor;
            var stream = connection.GetStream();
            var query = await ReadQueryAsync(stream, over);
            ours = query["state"] == state ? query : null;
            await stream.WriteAsync(ours is null ? Reply("400 Bad Request", "") : Reply("200 OK", Page(notice)), over);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // The visitor left, or the sign-in is over.
        }
        // Set after the page is written, because the answer makes ReceiveAsync cancel the other
        // work, which could cut this reply short. If the browser leaves during the write, the
        // answer still counts.
        if (ours is not null)
            answer.TrySetResult(ours);
    }

    private static async Task<NameValueCollection> ReadQueryAsync(Stream stream, CancellationToken over)
    {
        var head = new byte[LongestRequestHead];
        var length = 0;
        // The blank line that ends the head may arrive split over two reads, so the whole head is
        // searched again. A visitor who closes early causes an EndOfStreamException, which
        // ServeAsync catches as an IOException.
        while (length < head.Length && head.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
            length += await stream.ReadAtLeastAsync(head.AsMemory(length), 1, cancellationToken: over);

        // "GET /?code=a&state=b HTTP/1.1" gives "/?code=a&state=b" here and "code=a&state=b"
        // below. Without a question mark the query is empty, so its state is null and the visitor
        // is refused.
        var target = Encoding.ASCII.GetString(head, 0, length).Split(' ', 3).ElementAtOrDefault(1) ?? "";
        return HttpUtility.ParseQueryString(target.Split('?', 2).ElementAtOrDefault(1) ?? "");
    }

    private static string Page(string notice) =>
        $"""
            <!doctype html><meta charset="utf-8"><title>Varnhold</title>
            <body style="margin:20vh 2em;text-align:center;font:1.3em sans-serif;background:#171a33;color:#f4f1e8">
            <h1 style="color:#ffc93c">Varnhold</h1><p>{WebUtility.HtmlEncode(notice)}</p></body>
            """;

    /// <summary>
    /// Content-Length counts bytes, not characters, since a translated notice may need several
    /// bytes for one character.
    /// </summary>
    private static byte[] Reply(string status, string body) =>
        Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\n"
                + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}"
        );
}

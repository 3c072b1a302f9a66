/*
 * Runs a Kestrel server on loopback that plays the web services a client calls and records the
 * requests. Serve sorts each request: fixed pages by path, then identity calls by header, then bug
 * reports by body, and what remains takes one queued reply. Tests queue those replies in the order
 * the client will call. Requests run on server threads while the test reads the records, hence the
 * concurrent collections.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Online.Tests;

/// <summary>One request as it came over the wire.</summary>
internal sealed record WebCall(string Path, string Body, Dictionary<string, string> Headers);

/// <summary>A cloud on loopback that answers each function call with the next reply its test has queued.</summary>
internal sealed class ScriptedCloud : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentQueue<Func<HttpContext, Task>> _replies = new();

    public ScriptedCloud()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 has the system pick a free port, so several clouds can run at once.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(Serve);
        // Blocks until the server listens, because Url can give the chosen port only after that.
        _app.StartAsync().GetAwaiter().GetResult();
    }

    public string Url => _app.Urls.Single();
    public ConcurrentQueue<WebCall> Calls { get; } = new();
    public ConcurrentQueue<WebCall> IdentityCalls { get; } = new();
    public ConcurrentQueue<WebCall> BugReports { get; } = new();
    public ConcurrentDictionary<string, string> Pages { get; } =
        new() { ["/ip"] = "<body>Address: 203.0.113.9</body>" };
    public string? IdentityError { get; set; }

    /// <summary>An hour after the client's calendar starts.</summary>
    public long Expiration { get; set; } = 1893459600;

    public ScriptedCloud Reply(string body) => Then(http => http.Response.WriteAsync(body));

    public ScriptedCloud Succeed(string updateData = "{}") =>
        Reply($$"""{"ResponseCode":200,"UpdateData":{{updateData}}}""");

    public ScriptedCloud Fail(int code) => Reply($$"""{"ResponseCode":{{code}}}""");

    public ScriptedCloud Refuse(int status, string errorType) =>
        Then(http =>
        {
            http.Response.StatusCode = status;
            // The value is the error type, a colon and a URL, so comparing it whole with the bare
            // type name would not match.
            http.Response.Headers["x-amzn-ErrorType"] = $"{errorType}:http://internal.example/";
            return http.Response.WriteAsync("""{"Message":"No."}""");
        });

    /// <summary>
    /// Aborting sends no status or body, so the client meets a broken connection rather than an
    /// error reply.
    /// </summary>
    public ScriptedCloud HangUp() => Then(http => Task.Run(http.Abort));

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private ScriptedCloud Then(Func<HttpContext, Task> reply)
    {
        _replies.Enqueue(reply);
        return this;
    }

    private async Task Serve(HttpContext http)
    {
        // The ignore-case dictionary matters below, where X-Amz-Target must be found however the
        // client cased it.
        var call = new WebCall(
            http.Request.Path.Value!,
            await new StreamReader(http.Request.Body).ReadToEndAsync(),
            http.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase)
        );
        // Pages come first and leave no record: a path listed here never reaches the queues.
        if (Pages.TryGetValue(call.Path, out var page))
        {
            await http.Response.WriteAsync(page);
        }
        else if (call.Headers.ContainsKey("X-Amz-Target"))
        {
            IdentityCalls.Enqueue(call);
            await Identify(http.Response);
        }
        else if (call.Body.Contains("log_type", StringComparison.Ordinal))
        {
            BugReports.Enqueue(call);
            // Bug reports get a fixed answer and use up no queued reply, so an unexpected one
            // cannot shift the replies meant for function calls.
            await http.Response.WriteAsync("""{"ResponseCode":1001}""");
        }
        else
        {
            // Recorded before the reply is written, so a client that has its answer can count on
            // the call being in Calls. With no reply queued, the response is an empty 200.
            Calls.Enqueue(call);
            await (_replies.TryDequeue(out var reply) ? reply(http) : Task.CompletedTask);
        }
    }

    private Task Identify(HttpResponse response)
    {
        response.StatusCode = IdentityError is null ? 200 : 400;
        return response.WriteAsync(
            IdentityError is null
                ? $$$"""
                {"IdentityId":"us-west-2:me","Credentials":
                {"AccessKeyId":"KEYID","SecretKey":"secret-key","SessionToken":"session","Expiration":{{{Expiration}}}}}
                """
                : $$"""{"__type":"com.amazonaws#{{IdentityError}}","message":"No."}"""
        );
    }
}

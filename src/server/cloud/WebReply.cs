using System.Text;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>The answer to a web request.</summary>
internal sealed record WebReply(int Status, string ContentType, string Body)
{
    public (string Name, string Value)? Header { get; init; }

    public static WebReply Text(string text, int status = StatusCodes.Status200OK) =>
        new(status, "text/plain; charset=utf-8", text);

    public static WebReply Json(object body, int status = StatusCodes.Status200OK) =>
        new(status, "application/json", Server.Json.Write(body));

    public static WebReply Redirect(string address) =>
        Text("", StatusCodes.Status302Found) with
        {
            Header = ("Location", address),
        };

    public Task WriteAsync(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.Headers.CacheControl = "no-store";
        response.Headers.XFrameOptions = "DENY";
        if (Header is var (name, value))
            response.Headers[name] = value;
        // Said at the head, so that the answer goes out whole, and a client knows when it has all of it.
        response.ContentLength = Encoding.UTF8.GetByteCount(Body);
        return response.WriteAsync(Body);
    }
}

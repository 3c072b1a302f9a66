using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Varnhold.Server;

/// <summary>
/// The body of a request, which must arrive whole within the port's time of its head, and only once its request has
/// passed every check that needs no body. Until it has arrived, the doorway may close the connection to make room.
/// </summary>
internal sealed class RequestBody : IDisposable
{
    public const int MostBytes = 128 * 1024;

    private readonly WebDoorway _doorway;
    private readonly HttpContext _context;
    private readonly CancellationTokenSource _deadline;

    /// <param name="time">How long the body may take, by <paramref name="clock"/>, from now.</param>
    public RequestBody(WebDoorway doorway, HttpContext context, TimeSpan time, TimeProvider clock)
    {
        (_doorway, _context, _deadline) = (doorway, context, new CancellationTokenSource(time, clock));
        var hasBody =
            context.Request.ContentLength is not 0
            && context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody != false;
        if (hasBody)
            doorway.Arriving(context);
        else
            Arrived();
    }

    /// <summary>Whether the body has arrived, so that the connection may carry the next request.</summary>
    public bool IsWhole { get; private set; }

    public static RequestBody Of(HttpRequest request) => request.HttpContext.Features.GetRequiredFeature<RequestBody>();

    public Task<byte[]> ReadAsync() =>
        WithinTime(async cancellation =>
        {
            var request = _context.Request;
            if (request.ContentLength is not { } length)
            {
                // The web server stops a chunked body at the most that it allows.
                using var chunks = new MemoryStream();
                await request.Body.CopyToAsync(chunks, cancellation);
                return chunks.ToArray();
            }
            var body = new byte[length];
            await request.Body.ReadExactlyAsync(body, cancellation);
            return body;
        });

    /// <summary>The form, or none when the body is something else, which is then left unread.</summary>
    public Task<IFormCollection> ReadFormAsync() =>
        _context.Request.HasFormContentType
            ? WithinTime(async cancellation =>
            {
                try
                {
                    return await _context.Request.ReadFormAsync(cancellation);
                }
                catch (InvalidDataException e)
                {
                    throw new BadHttpRequestException(e.Message);
                }
            })
            : Task.FromResult<IFormCollection>(FormCollection.Empty);

    /// <summary>
    /// Closes the connection once the answer has gone, without reading what is left of the body: the web server would
    /// otherwise read on for a while, at the sender's pace, as it does before the next request.
    /// </summary>
    public void Refuse()
    {
        _context.Response.Headers.Connection = "close";
        if (_context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = 0;
    }

    public void Dispose() => _deadline.Dispose();

    private async Task<T> WithinTime<T>(Func<CancellationToken, Task<T>> read)
    {
        if (_context.Request.ContentLength > MostBytes)
            throw new BadHttpRequestException("The request is too large.", StatusCodes.Status413PayloadTooLarge);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(_deadline.Token, _context.RequestAborted);
        try
        {
            var body = await read(either.Token);
            Arrived();
            return body;
        }
        catch (OperationCanceledException) when (_deadline.IsCancellationRequested)
        {
            // Let go at once: an answer would have the web server read on at the sender's pace first.
            _context.Abort();
            throw;
        }
    }

    private void Arrived()
    {
        IsWhole = true;
        _doorway.Asked(_context);
    }
}

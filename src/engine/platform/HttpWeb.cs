/*
 * Downloads a whole reply into memory on a pool thread. Get turns bad addresses, timeouts, and
 * HTTP or read errors into failed replies, while Download does the transfer and enforces the
 * limits.
 */
namespace Varnhold.Engine;

/// <summary>Web requests over HTTP, bounded in size and in how long they may stall.</summary>
public sealed class HttpWeb : IWeb
{
    private const int LargestReply = 128 << 20;
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);
    /// <summary>
    /// The client's own timeout is off because it would limit a request's total time; Download
    /// limits only the silence.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public Task<WebReply> Get(string address, Action<float>? progress = null) =>
        Task.Run(async () =>
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                return WebReply.Failed($"\"{address}\" is not a web address.");
            try
            {
                return await Download(uri, progress);
            }
            catch (OperationCanceledException)
            {
                return WebReply.Failed("The server did not answer in time.");
            }
            catch (Exception failure) when (failure is HttpRequestException or IOException)
            {
                return WebReply.Failed(failure.Message);
            }
        });

    private static async Task<WebReply> Download(Uri uri, Action<float>? progress)
    {
        using var patience = new CancellationTokenSource(LongestSilence);
        using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        // An error status throws HttpRequestException, which Get turns into a failed reply.
        response.EnsureSuccessStatusCode();
        await using var body = await response.Content.ReadAsStreamAsync(patience.Token);
        using var received = new MemoryStream();
        var buffer = new byte[64 << 10];
        while (await body.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            // Checked before writing, so the memory held never passes 128 MiB, whatever length the
            // server declares.
            if (received.Length + count > LargestReply)
                return WebReply.Failed("The reply is too large.");
            received.Write(buffer, 0, count);
            // Each chunk restarts the 15 seconds, so a slow but steady download may run longer.
            patience.CancelAfter(LongestSilence);
            // Without a declared length there is no fraction to report, and progress stays silent.
            if (response.Content.Headers.ContentLength is > 0 and var total)
                progress?.Invoke((float)received.Length / total);
        }
        return new WebReply(received.ToArray());
    }
}

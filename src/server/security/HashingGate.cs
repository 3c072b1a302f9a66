namespace Varnhold.Server;

/// <summary>
/// Lets only a few slow password hashes run at once. The rest wait without holding a thread, so that a crowd of
/// guessers neither takes every core nor keeps the other requests waiting; beyond a certain crowd they are sent away.
/// </summary>
internal sealed class HashingGate(int width, int mostWaiting)
{
    private readonly SemaphoreSlim _slots = new(width, width);
    private int _queued;

    public static HashingGate ForThisMachine() => new(Math.Clamp(Environment.ProcessorCount / 4, 1, 4), 64);

    /// <summary>The work's result, or false for <paramref name="isLetIn"/> when too many are waiting already.</summary>
    public async Task<(bool IsLetIn, T Result)> RunAsync<T>(Func<T> work)
    {
        if (Interlocked.Increment(ref _queued) > width + mostWaiting)
        {
            Interlocked.Decrement(ref _queued);
            return (false, default!);
        }
        try
        {
            await _slots.WaitAsync().ConfigureAwait(false);
            try
            {
                return (true, await Task.Run(work).ConfigureAwait(false));
            }
            finally
            {
                _slots.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _queued);
        }
    }
}

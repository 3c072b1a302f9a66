namespace Varnhold.Tests.Support;

/// <summary>What outlasts one run of the game on a player's machine, and its way to the web.</summary>
internal sealed class TestDevice : IWeb
{
    private readonly HttpWeb _web = new();

    public MemoryKeyValueStore KeyValues { get; } = new();

    public MemorySecretStore Secrets { get; } = new();

    /// <summary>Ends once every page asked for so far has arrived.</summary>
    public Task InFlight { get; private set; } = Task.CompletedTask;

    public Task<WebReply> Get(string address, Action<float>? progress = null)
    {
        var request = _web.Get(address, progress);
        InFlight = Task.WhenAll(InFlight, request);
        return request;
    }
}

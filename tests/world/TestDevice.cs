using System.Text.Json;

namespace Varnhold.Tests.Support;

/// <summary>What outlasts one run of the game on a player's machine, and its way to the web.</summary>
internal sealed class TestDevice : IWeb
{
    private readonly HttpWeb _web = new();

    public MemoryKeyValueStore KeyValues { get; } = new();

    public MemorySecretStore Secrets { get; } = new();

    /// <summary>Ends once every page asked for so far has arrived.</summary>
    public Task InFlight { get; private set; } = Task.CompletedTask;

    /// <summary>A device whose stores were saved by <see cref="Save"/>.</summary>
    public static TestDevice Load(string file)
    {
        var device = new TestDevice();
        var saved = JsonSerializer.Deserialize<Saved>(File.ReadAllText(file))!;
        foreach (var (key, value) in saved.KeyValues)
            device.KeyValues.Values[key] =
                value.ValueKind == JsonValueKind.Number ? value.GetInt32() : value.GetString()!;
        foreach (var (key, secret) in saved.Secrets)
            device.Secrets.Write(key, secret);
        return device;
    }

    public void Save(string file)
    {
        var keyValues = KeyValues.Values.ToDictionary(
            pair => pair.Key,
            pair => JsonSerializer.SerializeToElement(pair.Value)
        );
        File.WriteAllText(file, JsonSerializer.Serialize(new Saved(keyValues, new(Secrets.Secrets))));
    }

    public Task<WebReply> Get(string address, Action<float>? progress = null)
    {
        var request = _web.Get(address, progress);
        InFlight = Task.WhenAll(InFlight, request);
        return request;
    }

    private sealed record Saved(Dictionary<string, JsonElement> KeyValues, Dictionary<string, string> Secrets);
}

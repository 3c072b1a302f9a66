using System.Globalization;

namespace Varnhold.Storage;

/// <summary>The protected storage with the face of a key-value store. An empty text is no entry at all.</summary>
internal sealed class ProtectedValues(ISecretStore secrets) : IKeyValueStore
{
    public bool Has(string key) => secrets.Read(key) is not null;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(secrets.Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public string GetString(string key, string fallback = "") => secrets.Read(key) ?? fallback;

    public void SetInt(string key, int value) => secrets.Write(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        if (value.Length == 0)
            secrets.Delete(key);
        else
            secrets.Write(key, value);
    }

    public void Delete(string key) => secrets.Delete(key);

    /// <summary>Each write is already durable.</summary>
    public void Flush() { }
}

namespace Varnhold.Engine;

/// <summary>Protected storage for credentials. Every member may throw <see cref="SecretStoreException"/>.</summary>
public interface ISecretStore
{
    /// <summary>The secret, or null only when it is certain that none is stored.</summary>
    string? Read(string key);

    void Write(string key, string secret);

    void Delete(string key);
}

/// <summary>The protected storage is locked or damaged, which must never be taken for "no account yet".</summary>
public sealed class SecretStoreException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Secrets that live as long as the object does.</summary>
public sealed class MemorySecretStore : ISecretStore
{
    public Dictionary<string, string> Secrets { get; } = [];

    public string? Read(string key) => Secrets.GetValueOrDefault(key);

    public void Write(string key, string secret) => Secrets[key] = secret;

    public void Delete(string key) => Secrets.Remove(key);
}

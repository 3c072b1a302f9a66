using System.Text.Json;

namespace Varnhold.Desktop;

/// <summary>
/// Secrets in the system's keyring or, where there is none, in an encrypted file. They stay where they were first put:
/// a keyring that comes or goes later must not make an account seem to vanish.
/// </summary>
internal sealed class SecretStore(UserFolders folders, IKeyring keyring) : ISecretStore
{
    private readonly string _keyringMark = Path.Combine(folders.Data, "secrets-are-in-the-keyring");
    private readonly EncryptedFile _file = new(
        Path.Combine(folders.Data, "secrets.bin"),
        Path.Combine(folders.Config, "secrets.key")
    );

    public string? Read(string key) => Guarded(() => Load(Vault()).GetValueOrDefault(key));

    public void Write(string key, string secret) => Guarded(() => Change(secrets => secrets[key] = secret));

    public void Delete(string key) => Guarded(() => Change(secrets => secrets.Remove(key)));

    private IVault Vault() => File.Exists(_keyringMark) || (!_file.Exists && keyring.Exists()) ? keyring : _file;

    private Dictionary<string, string> Change(Action<Dictionary<string, string>> change)
    {
        var vault = Vault();
        var secrets = Load(vault);
        change(secrets);
        vault.Save(JsonSerializer.SerializeToUtf8Bytes(secrets));
        if (vault == keyring)
            PrivateFile.Replace(_keyringMark, []);
        return secrets;
    }

    private static Dictionary<string, string> Load(IVault vault) =>
        vault.Load() is { Length: > 0 } json ? JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [] : [];

    private static T Guarded<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception failure) when (failure is JsonException || PrivateFile.IsDiskTrouble(failure))
        {
            throw new SecretStoreException($"The saved account cannot be reached: {failure.Message}", failure);
        }
    }
}

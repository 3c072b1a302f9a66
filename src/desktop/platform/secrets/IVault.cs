namespace Varnhold.Desktop;

/// <summary>A safe place for one block of bytes. Every member may throw <see cref="SecretStoreException"/>.</summary>
internal interface IVault
{
    /// <summary>Empty only when it is certain that nothing is stored.</summary>
    byte[] Load();

    void Save(byte[] contents);
}

/// <summary>A vault that the system may or may not offer.</summary>
internal interface IKeyring : IVault
{
    /// <summary>Whether the system has one at all. A locked one is there.</summary>
    bool Exists();
}

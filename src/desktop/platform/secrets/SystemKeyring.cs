using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Varnhold.Desktop;

/// <summary>The data protection of Windows, the keychain of macOS, or the secret service of Linux.</summary>
internal sealed class SystemKeyring(string dataFolder) : IKeyring
{
    private const string SecretService = "org.freedesktop.secrets";

    public bool Exists()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!HasSessionBus() || !NativeLibrary.TryLoad("libsecret-1.so.0", out _))
            return false;
        try
        {
            Open().VerifyPersistence();
            return true;
        }
        catch (MsalCachePersistenceException failure)
        {
            // The bus names the service when nobody provides it. Any other failure comes from one that is there.
            return !failure.ToString().Contains($"{SecretService} was not provided", StringComparison.Ordinal);
        }
    }

    public byte[] Load() => Use(storage => storage.ReadData() ?? []);

    public void Save(byte[] contents) =>
        Use(storage =>
        {
            storage.WriteData(contents);
            return contents;
        });

    private byte[] Use(Func<Storage, byte[]> access)
    {
        try
        {
            // A locked keyring reads as empty, so it has to prove first that it keeps what it is given.
            var storage = Open();
            storage.VerifyPersistence();
            return access(storage);
        }
        catch (Exception failure)
        {
            throw new SecretStoreException(
                "The system's keyring is locked or out of reach. Unlock it and try again.",
                failure
            );
        }
    }

    private Storage Open()
    {
        // Players who share a machine through different home folders get an entry each.
        var home = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)), 0, 8);
        return Storage.Create(
            new StorageCreationPropertiesBuilder("secrets.protected", dataFolder)
                .WithMacKeyChain("Varnhold", home)
                .WithLinuxKeyring(
                    "varnhold.secrets",
                    MsalCacheHelper.LinuxKeyRingDefaultCollection,
                    "Varnhold account",
                    new("application", "varnhold"),
                    new("home", home)
                )
                .Build()
        );
    }

    private static bool HasSessionBus() =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address
            ? address.StartsWith("unix:", StringComparison.Ordinal)
            : Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { } folder
                && Path.Exists(Path.Combine(folder, "bus"));
}

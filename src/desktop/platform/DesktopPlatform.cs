/*
 * Assembles the Platform object from the user's folders. The settings store opens first, because
 * the installation's identifier is kept in it and made up when absent. The language is read once,
 * here, whereas network reachability is handed over as a method and so is looked up anew at each
 * call.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>Puts together this machine's stores, browser and facts.</summary>
public static class DesktopPlatform
{
    private const string InstallationKey = "InstallationId";

    public static Platform Open(UserFolders folders)
    {
        var settings = new FileKeyValueStore(Path.Combine(folders.Config, "settings.json"));
        if (!settings.Has(InstallationKey))
            settings.SetString(InstallationKey, Guid.NewGuid().ToString("N"));
        return new Platform
        {
            KeyValues = settings,
            Secrets = new SecretStore(folders, new SystemKeyring(folders.Data)),
            Web = new HttpWeb(),
            Browser = new SystemBrowser(),
            CacheFolder = folders.Cache,
            Device = new DeviceFacts
            {
                Model = $"{RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores",
                MemoryMegabytes = SDL_GetSystemRAM(),
                UniqueId = settings.GetString(InstallationKey),
                Language = PreferredLanguage(),
                IsNetworkReachable = HasAnyNetwork,
            },
        };
    }

    private static unsafe string PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        // Takes the first preference alone, and turns it into a managed string before the native
        // list is released.
        var language = locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null;
        // Anything but a two-letter code falls back to English: "DE" becomes "de", "fil" becomes
        // "en".
        return language is { Length: 2 } ? language.ToLowerInvariant() : "en";
    }

    // Loopback counts, since the game's own server is reached that way.
    private static bool HasAnyNetwork()
    {
        try
        {
            // Rules out just the links that are certainly down, so one whose state is reported as
            // unknown still counts.
            return NetworkInterface
                .GetAllNetworkInterfaces()
                .Any(link => link.OperationalStatus != OperationalStatus.Down);
        }
        catch (NetworkInformationException)
        {
            // When the system cannot list its links, the network is presumed to be there.
            return true;
        }
    }
}

using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>Opens addresses in the user's browser or mail program.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(string address)
    {
        // Some addresses come from a server, and the system would as gladly run a file.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning($"\"{address}\" is not a web address, and was not opened.");
        else if (!SDL_OpenURL(uri.AbsoluteUri))
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
    }
}

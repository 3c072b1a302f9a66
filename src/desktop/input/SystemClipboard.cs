using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>The clipboard that is shared with other programs.</summary>
internal sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

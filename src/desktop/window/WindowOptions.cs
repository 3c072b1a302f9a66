namespace Varnhold.Desktop;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Varnhold";

    /// <summary>In the desktop's own units. Without one, the window takes most of the display at 16:9.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool HasSound { get; init; } = true;
}

/// <summary>This machine cannot show the game. The message is one line, for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);

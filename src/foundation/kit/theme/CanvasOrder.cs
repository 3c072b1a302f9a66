namespace Varnhold.UI;

/// <summary>The layers of the interface, back to front.</summary>
public static class CanvasOrder
{
    /// <summary>Behind the 3D world.</summary>
    public const int Backdrop = -10;
    public const int Screen = 0;
    public const int Popups = 10;

    /// <summary>Dialogs, toasts and the loading panels.</summary>
    public const int Global = 100;
}

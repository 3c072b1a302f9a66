namespace Varnhold.Foundation;

/// <summary>Keeps widgets clear of notches and rounded corners.</summary>
internal static class SafeArea
{
    /// <summary>For a rectangle whose parent covers the screen.</summary>
    public static void AnchorToSafeArea(this AnchoredRect rect)
    {
        var screen = Screen.Instance;
        rect.AnchorMin = screen.SafeArea.Min / screen.Size;
        rect.AnchorMax = screen.SafeArea.Max / screen.Size;
    }
}

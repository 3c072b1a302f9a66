namespace Varnhold.UI;

/// <summary>A full-screen panel that covers the lobby, and tells it when it no longer does.</summary>
internal abstract class LobbyPage : Widget
{
    public required Button CloseButton { get; init; }

    public virtual void Close()
    {
        Visible = false;
        GameEvents.OnFullScreenUIClose.Dispatch();
    }

    protected override void OnCreated() => CloseButton.Clicked += Close;
}

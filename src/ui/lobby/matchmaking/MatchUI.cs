namespace Varnhold.UI;

/// <summary>The lobby's panel while the player looks for a match: the search first, then the confirmation.</summary>
internal sealed class MatchUI : Widget
{
    private readonly EventSubscriptions _events = new();

    public required WaitingPopup WaitingUI { get; init; }
    public required ConfirmPopup ConfirmUI { get; init; }

    public void OpenWaitingUI()
    {
        CloseConfirmUI();
        WaitingUI.Open();
    }

    public void OpenConfirmUI(int seconds)
    {
        WaitingUI.Visible = false;
        ConfirmUI.Open(seconds);
    }

    public void CloseConfirmUI() => ConfirmUI.Visible = false;

    protected override void OnEnabled() =>
        _events
            .On(GameEvents.ReceiveSearchInfo, WaitingUI.OnReceiveSearchInfo)
            .On(GameEvents.OnWaitingPlayerChange, WaitingUI.ShowPlayers)
            .On(GameEvents.UpdateConfirmStatus, ConfirmUI.UpdatePlayerStatus)
            .On(GameEvents.CancelReady, CancelReady);

    protected override void OnDisabled()
    {
        _events.Clear();
        WaitingUI.Visible = ConfirmUI.Visible = false;
    }

    // A party searches together, so one member's withdrawal ends the search, unless a match has been found.
    private void CancelReady(int playerId)
    {
        if (WaitingUI.Visible && playerId != AccountManager.Instance.Db.Id)
            GameEvents.CancelMatching.Dispatch();
    }
}

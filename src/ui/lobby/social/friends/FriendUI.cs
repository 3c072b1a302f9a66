namespace Varnhold.UI;

/// <summary>The list of friends.</summary>
internal sealed class FriendUI : Widget
{
    private readonly EventSubscriptions _events = new();
    private int _removeId;

    public required RowList<FriendItem> List { get; init; }

    public void SetData(IReadOnlyList<Player> friends) => List.Show(friends, (row, friend) => row.SetData(friend));

    protected override void OnCreated() =>
        _events.On(GameEvents.RemoveFriend, id => _removeId = id).On(GameEvents.OnRemoveFriendResponse, OnRemoved);

    protected override void OnDestroyed() => _events.Clear();

    protected override void OnFrame()
    {
        var social = SocialManager.Instance;
        social.UpdatePartyInvite();
        social.UpdatePartyRequest();
        foreach (var row in List.Rows)
            row.EnableInvite(!social.HasPartyInvite(row.Id) && !social.HasPartyRequest(row.PartyId));
    }

    private void OnRemoved(bool success)
    {
        foreach (var row in List.Rows.Where(row => success && row.Id == _removeId))
            row.Visible = false;
        _removeId = 0;
    }
}

/*
 * Shows the friends it is given and keeps their party buttons in step with the open invitations
 * and requests.
 */
namespace Varnhold.UI;

/// <summary>The list of friends.</summary>
internal sealed class FriendUI : Widget
{
    private readonly EventSubscriptions _events = new();
    /// <summary>
    /// The response says only whether the removal worked, so the id is remembered from the request.
    /// </summary>
    private int _removeId;

    public required RowList<FriendItem> FriendItemList { get; init; }

    public void SetData(IReadOnlyList<Player> friends) =>
        FriendItemList.Show(friends, (row, friend) => row.SetData(friend));

    /// <summary>
    /// Subscribed until destroyed, not just while enabled, so that a response is not missed in
    /// between.
    /// </summary>
    protected override void OnCreated() =>
        _events.On(GameEvents.RemoveFriend, id => _removeId = id).On(GameEvents.OnRemoveFriendResponse, RemoveItem);

    protected override void OnDestroyed() => _events.Clear();

    protected override void OnFrame()
    {
        var social = SocialManager.Instance;
        // Both updates run before the rows ask about open invitations and requests.
        social.UpdatePartyInvite();
        social.UpdatePartyRequest();
        foreach (var row in FriendItemList.Rows)
            row.EnableInvite(!social.HasPartyInvite(row.Id) && !social.HasPartyRequest(row.PartyId));
    }

    private void RemoveItem(bool success)
    {
        // Hides the row at once, without waiting for the next list of friends.
        foreach (var row in FriendItemList.Rows.Where(row => success && row.Id == _removeId))
            row.Visible = false;
        _removeId = 0;
    }
}

/*
 * Shows one friend and sends the party commands for them. SetData fills the row and decides which
 * party button is visible, through FriendStanding, while FriendUI calls EnableInvite each frame to
 * decide whether those buttons can be pressed. The click handlers are attached once and read Id
 * when clicked, so they follow the row if it is given another friend.
 */
namespace Varnhold.UI;

/// <summary>One friend's row: what they are doing, and the way into a party with them.</summary>
internal sealed class FriendItem : Widget
{
    public required Image HeroIcon { get; init; }
    public required Image RankIcon { get; init; }
    public required SceneObject FbIcon { get; init; }
    public required Label PlayerName { get; init; }
    public required Label Status { get; init; }
    public required SceneObject PartyMark { get; init; }
    public required Label PartyMemberCount { get; init; }
    public required Button InviteButton { get; init; }
    public required Button JoinButton { get; init; }
    public required Button InfoButton { get; init; }

    public int Id { get; private set; }
    /// <summary>
    /// FriendUI looks up an open request to join by this id, although the join command itself names
    /// the friend by Id.
    /// </summary>
    public int PartyId { get; private set; }

    public void SetData(Player friend)
    {
        (Id, PartyId) = (friend.Id, friend.PartyId);
        PlayerName.Text = friend.Name;
        HeroIcon.Load(HeroAssets.AvatarPath(friend.AvatarId));
        HeroIcon.IsGrey = friend.Status == PlayerStatus.OFFLINE;
        RankIcon.Load(HeroAssets.RankPath(friend.RankScore));
        FbIcon.SetActive(friend.FriendType == FriendType.FB);
        SetStatus(friend);
        // A friend alone has no party to show, so the mark needs a count of at least 2.
        PartyMark.SetActive(friend.MemberCount > 1);
        PartyMemberCount.SetNumber(friend.MemberCount);

        UpdatePartyButton(friend);
    }

    public void EnableInvite(bool enable)
    {
        // The invite button speaks for both, which holds only while the two are changed together
        // here. The comparison avoids setting them again in each frame.
        if (InviteButton.Interactable != enable)
            InviteButton.Interactable = JoinButton.Interactable = enable;
    }

    protected override void OnCreated()
    {
        InfoButton.Clicked += () => ProfileEvents.OnPlayerInfoClick.Dispatch(Id, OpenPlayerInfoType.FromFriend);
        InviteButton.Clicked += () => SocialManager.Instance.SendCommand(SocialCommandType.PartyInvite, Id);
        JoinButton.Clicked += () => SocialManager.Instance.SendCommand(SocialCommandType.JoinPartyRequest, Id);
    }

    private void SetStatus(Player friend)
    {
        Status.Text = FriendStanding.Describe(friend);
        // Green is also the colour for a friend in a party, in battle or searching for a match,
        // not only for ONLINE.
        Status.Color = friend.Status switch
        {
            PlayerStatus.BUSY => Theme.Ember,
            PlayerStatus.OFFLINE => Theme.Muted,
            _ => Theme.Green,
        };
    }

    /// <summary>
    /// At most one of the two buttons shows, and neither does when the offer is None.
    /// </summary>
    private void UpdatePartyButton(Player friend)
    {
        var offer = FriendStanding.OfferFor(friend, SocialManager.Instance);
        InviteButton.Visible = offer == PartyOffer.Invite;
        JoinButton.Visible = offer == PartyOffer.Join;
    }
}

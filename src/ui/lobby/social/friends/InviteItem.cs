/*
 * Shows one invitation and sends the player's answer to it. SetData binds the row to a sender,
 * Reply sends the command at most once until an answer arrives, and OnAnswered then hides the row
 * or makes it usable again.
 */
namespace Varnhold.UI;

/// <summary>One friend invitation, to accept or decline.</summary>
internal sealed class InviteItem : Widget
{
    private int _id;
    /// <summary>
    /// True from the click until the next answer or SetData. It blocks a second reply and marks
    /// this row as one that is waiting.
    /// </summary>
    private bool _replied;

    public required Image HeroIcon { get; init; }
    public required Label PlayerName { get; init; }
    public required Button AcceptButton { get; init; }
    public required Button DeclineButton { get; init; }
    public required Button InfoButton { get; init; }

    public void SetData(Player sender)
    {
        (_id, _replied) = (sender.Id, false);
        HeroIcon.Load(HeroAssets.AvatarPath(sender.AvatarId));
        PlayerName.Text = sender.Name;
    }

    protected override void OnCreated()
    {
        AcceptButton.Clicked += () => Reply(accept: true);
        DeclineButton.Clicked += () => Reply(accept: false);
        InfoButton.Clicked += () => ProfileEvents.OnPlayerInfoClick.Dispatch(_id, OpenPlayerInfoType.FromInvite);
    }

    protected override void OnEnabled() => GameEvents.OnReplyFriendInviteResponse.AddListener(OnAnswered);

    protected override void OnDisabled() => GameEvents.OnReplyFriendInviteResponse.RemoveListener(OnAnswered);

    private void Reply(bool accept)
    {
        // The second half of a double click would be refused, since the first has used the invitation up.
        if (_replied)
            return;
        _replied = true;
        SocialManager.Instance.SendCommand(SocialCommandType.ReplyFriendInvite, _id, accept);
    }

    /// <summary>
    /// The event carries no player id, so other enabled rows hear it too; _replied keeps those that
    /// sent nothing from hiding. After a failure the row stays, and clearing the flag lets the
    /// player try again.
    /// </summary>
    private void OnAnswered(bool success)
    {
        if (success && _replied)
            Visible = false;
        _replied = false;
    }
}

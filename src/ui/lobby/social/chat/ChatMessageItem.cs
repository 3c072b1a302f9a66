namespace Varnhold.UI;

/// <summary>The parts of a chat row that only a request has.</summary>
/// <param name="Outcome">Says why the buttons no longer work.</param>
internal sealed record RequestControls(Button AcceptButton, Button RejectButton, Label Outcome);

/// <summary>One row of the chat: something said, a notice, or a request to answer.</summary>
internal sealed class ChatMessageItem : Widget
{
    private SocialMessage _msg = new();

    public required Label MsgText { get; init; }
    public RequestControls? Request { get; init; }

    public void SetData(SocialMessage message)
    {
        _msg = message;
        MsgText.Text = SocialManager.Instance.GetMessageString(message);
        MsgText.Color =
            message.Type != SocialMessageType.Chat ? Theme.Gold
            : message.VhId == AccountManager.Instance.Db.Id ? Theme.Green
            : Theme.Text;
        UpdateReplied();
    }

    public void UpdateReplied()
    {
        if (!_msg.Replied || Request is not { Outcome.Visible: false })
            return;
        Request.AcceptButton.Interactable = Request.RejectButton.Interactable = false;
        Request.Outcome.Text = StringHelper.GetString(_msg.Expired ? SocialStrings.Expired : SocialStrings.Answered);
        Request.Outcome.Visible = true;
    }

    protected override void OnCreated()
    {
        Request?.AcceptButton.Clicked += () => Answer(accept: true);
        Request?.RejectButton.Clicked += () => Answer(accept: false);
    }

    private void Answer(bool accept)
    {
        if (_msg.Type == SocialMessageType.PartyInvite)
            SocialManager.Instance.SendCommand(SocialCommandType.PartyReply, _msg.PartyId, accept);
        else
            SocialManager.Instance.SendCommand(SocialCommandType.JoinPartyResponse, _msg.VhId, accept);
    }
}

/*
 * Fills the dialog from a SystemMessageObject and sends the player's answer back to the queue. A
 * click calls Confirm or Cancel, which runs the callback and withdraws the message; the queue then
 * raises Changed, and GlobalSceneUI calls SetMessageObject with the next message or null.
 */
namespace Varnhold.Foundation;

/// <summary>Shows the dialog whose turn it is.</summary>
internal sealed class SystemMessagePanel : Widget
{
    public required Label TitleText { get; init; }
    public required Label ContentText { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }
    public required Button OkButton { get; init; }

    public void SetMessageObject(SystemMessageObject? message)
    {
        // Hidden in between, the next dialog eases in and is not mistaken for the last one.
        Visible = false;
        // An empty queue leaves the dialog hidden.
        if (message is null)
            return;

        // An undefined type is logged but still shown, without buttons.
        if (!Enum.IsDefined(message.MsgType))
            Log.Warning($"Invalid message type: {message.MsgType}");
        TitleText.Text = message.MsgTitle;
        ContentText.Text = message.MsgContent;
        SetMessageType(message.MsgType);
        Visible = true;
    }

    protected override void OnCreated()
    {
        var messages = GlobalScene.GetInstance().SystemMsgHandler;
        // Yes and OK give the same answer, as only one of them is visible at a time.
        YesButton.Clicked += messages.Confirm;
        OkButton.Clicked += messages.Confirm;
        NoButton.Clicked += messages.Cancel;
    }

    /// <summary>
    /// A null caption hides its button. OkCancelMessage reuses the Yes and No buttons with other
    /// captions, and NoButtonMessage falls to the default, three nulls, so only code can take that
    /// dialog away.
    /// </summary>
    private void SetMessageType(SystemMessageType type)
    {
        (int? Yes, int? No, int? Ok) captions = type switch
        {
            SystemMessageType.YesNoMessage => (StringDefine.YES, StringDefine.NO, null),
            SystemMessageType.OkCancelMessage => (StringDefine.OK, StringDefine.CANCEL, null),
            SystemMessageType.OkMessage => (null, null, StringDefine.OK),
            SystemMessageType.CancelMessage => (null, StringDefine.CANCEL, null),
            _ => default,
        };
        SetButtonAndText(YesButton, captions.Yes);
        SetButtonAndText(NoButton, captions.No);
        SetButtonAndText(OkButton, captions.Ok);
    }

    private static void SetButtonAndText(Button button, int? caption)
    {
        button.Visible = caption is not null;
        if (caption is { } id)
            button.Caption?.Text = StringHelper.GetString(id);
    }
}

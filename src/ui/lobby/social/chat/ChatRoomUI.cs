/*
 * Keeps one row for each message, oldest first, and lets the player write to the party. Enabling
 * the widget rebuilds the rows from SocialManager and subscribes to its events, and disabling it
 * unsubscribes. After that new messages are appended as they arrive, while each frame refreshes
 * the state of requests and moves the list towards its end.
 */
namespace Varnhold.UI;

/// <summary>The party's chat, in which invitations and requests to join are also answered.</summary>
internal sealed class ChatRoomUI : Widget
{
    /// <summary>
    /// A vertical position of 0 is the bottom, so this is how far up still counts as reading the
    /// newest line.
    /// </summary>
    private const float NearBottom = 0.01f;
    private const int ScrollFrames = 10;

    private readonly EventSubscriptions _events = new();
    /// <summary>
    /// In the order of arrival, so that dequeuing removes the oldest row.
    /// </summary>
    private readonly Queue<ChatMessageItem> _itemList = [];
    /// <summary>
    /// Frames left of the glide to the bottom; 0 means the list is at rest.
    /// </summary>
    private int _scrollFramesLeft;

    public required Button SendButton { get; init; }
    public required InputField ChatInputField { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required Template<ChatMessageItem> ReqTemplate { get; init; }
    public required Template<ChatMessageItem> MsgTemplate { get; init; }

    private static SocialManager Social => SocialManager.Instance;

    protected override void OnCreated()
    {
        SendButton.Clicked += Send;
        ChatInputField.Submitted += _ => Send();
        // Scrolling stops the glide, so the list does not pull against the player.
        ScrollRect.Scrolled += () => _scrollFramesLeft = 0;
    }

    protected override void OnEnabled()
    {
        // Rows from the last time would otherwise appear twice.
        KeepNewest(0);
        Social.MessageList.ForEach(CreateMessageItem);
        // A single frame makes the factor below 0, which puts the list at the bottom without a
        // glide.
        _scrollFramesLeft = 1;
        UpdateButton();
        _events.On(OnlineEvents.AddSocialMessage, AddMessage).On(GameEvents.UpdateSocialData, OnSocialData);
    }

    protected override void OnDisabled() => _events.Clear();

    protected override void OnFrame()
    {
        UpdateMessageReplied();

        if (_scrollFramesLeft == 0)
            return;
        // The layout has to take in new rows first, or the position would be worked out for the
        // old height.
        ScrollRect.Rect.UpdateLayout();
        // The shrinking divisor makes the steps even. From position 1 with 10 frames left, the
        // factors 9/10, 8/9, 7/8 give 0.9, 0.8, 0.7, and the last factor is 0.
        ScrollRect.VerticalPosition *= 1 - 1f / _scrollFramesLeft--;
    }

    private void AddMessage(SocialMessage message)
    {
        // A list that is still on its way down counts as being there, or a burst of lines would leave it behind.
        if (_scrollFramesLeft > 0 || ScrollRect.VerticalPosition < NearBottom)
            _scrollFramesLeft = ScrollFrames;
        CreateMessageItem(message);
        // Trimmed after adding, so the new row counts towards the limit and the oldest gives way.
        KeepNewest(SocialManager.MAX_MESSAGE_COUNT);
        if (message.VhId != AccountManager.Instance.Db.Id)
            UISound.Play("Message");
    }

    private void CreateMessageItem(SocialMessage message)
    {
        var isRequest = message.Type is SocialMessageType.PartyInvite or SocialMessageType.JoinPartyRequest;
        var item = (isRequest ? ReqTemplate : MsgTemplate).Copy(ScrollRect.Content.SceneObject);
        item.SetData(message);
        _itemList.Enqueue(item);
    }

    private void KeepNewest(int count)
    {
        while (_itemList.Count > count)
            _itemList.Dequeue().SceneObject.Destroy();
    }

    private void OnSocialData()
    {
        // The stored list may have become shorter; if it is empty, this clears the chat.
        KeepNewest(Social.MessageList.Count);
        UpdateButton();
    }

    private void UpdateButton() => SendButton.Interactable = ChatInputField.Interactable = Social.IsInParty;

    private void Send()
    {
        // Submitting from the field does not pass through the button, so party membership is
        // checked here too.
        if (!Social.IsInParty || InvisibleLetters.AreAll(ChatInputField.Text))
            return;
        Social.SendCommand(SocialCommandType.Chat, ChatInputField.Text);
        ChatInputField.Text = "";
    }

    private void UpdateMessageReplied()
    {
        // Runs before the rows are refreshed, so a request that expires now shows it in the same
        // frame.
        Social.CheckMessageExpired();
        foreach (var item in _itemList)
            item.UpdateReplied();
    }
}

/*
 * Handles invite codes in both directions: it copies the text of the code label, asks the server
 * for a new code, and sends a code entered for somebody else. The send button and the field's
 * submit event both end in Send, so the empty check there covers both.
 */
namespace Varnhold.UI;

/// <summary>The player's own invite code, and the field for somebody else's.</summary>
internal sealed class InviteCodeUI : Widget
{
    public required Label Code { get; init; }
    public required Button CopyButton { get; init; }
    public required Button GenerateButton { get; init; }
    public required Button SendButton { get; init; }
    public required InputField CodeInputField { get; init; }

    protected override void OnCreated()
    {
        CopyButton.Clicked += Copy;
        GenerateButton.Clicked += () => SocialManager.Instance.SendCommand(SocialCommandType.UpdateInviteCode);
        SendButton.Clicked += Send;
        CodeInputField.Submitted += _ => Send();
        // Rewriting the text on each change means Send takes it in capitals, so "ab1c" goes out as
        // "AB1C". The invariant culture keeps "i" from becoming a dotted capital under Turkish
        // settings.
        CodeInputField.Changed += text => CodeInputField.Text = text.ToUpperInvariant();
        // A code pasted from a message often brings a blank along.
        CodeInputField.Allows = letter => !System.Text.Rune.IsWhiteSpace(letter);
    }

    private void Copy()
    {
        Clipboard.Instance.Text = Code.Text;
        GlobalScene.GetInstance().ShowInstantMessage(SocialStrings.CodeCopied);
    }

    private void Send()
    {
        if (CodeInputField.Text.Length == 0)
            return;
        SocialManager.Instance.SendCommand(SocialCommandType.SendInviteCode, CodeInputField.Text);
        // The field is emptied without waiting for a reply, so a repeated submit stops at the
        // length check.
        CodeInputField.Text = "";
    }
}

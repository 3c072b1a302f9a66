/*
 * Runs the rename dialog from typing to the server's answer. OnValueChanged cleans the text as it
 * is typed, and OnConfrimClick then sends a first name at once or, for a later change, checks the
 * diamonds and asks about the price. Both ways end in ChangeNickname, which sends the request and
 * on its callback hides the dialog and announces the new name. FirstChangeMode outlasts a closing,
 * so whoever opens the dialog sets the mode that is wanted.
 */
using System.Text.Json.Nodes;

namespace Varnhold.UI;

/// <summary>The dialog in which a new player picks a name, and in which it is later changed for diamonds.</summary>
internal sealed class ChangeNickNameUI : Widget
{
    private Action<string>? _callback;

    public required Label Title { get; init; }
    public required SceneObject NameForm { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ConfrimButton { get; init; }
    public required Button DoubleConfrimButton { get; init; }
    public required Button DoubleCancelButton { get; init; }
    public required SceneObject DoubleConfirmPanel { get; init; }
    public required Label DoubleConfirmTitle { get; init; }
    public required Label DoubleConfirmText { get; init; }
    public required InputField InputText { get; init; }
    public required Label NoticeText { get; init; }
    public required Label DiamondCostText { get; init; }
    public required SceneObject DiamondObjects { get; init; }
    public required SceneObject WelcomeObjects { get; init; }

    /// <summary>The first name is free, and there is no way round it.</summary>
    public bool FirstChangeMode { get; private set; }

    private static DataStorage Db => AccountManager.Instance.Db;

    public void SetCallback(Action<string>? callback) => _callback = callback;

    public void SetFirstChangeMode(bool on)
    {
        FirstChangeMode = on;
        CloseButton.Visible = !on;
        DiamondObjects.SetActive(!on);
        WelcomeObjects.SetActive(on);
        Title.Text = StringHelper.GetString(on ? RenameStrings.FirstTitle : RenameStrings.Title);
    }

    protected override void OnCreated()
    {
        InputText.Changed += OnValueChanged;
        // Enter takes the same way as the button but is not held back by its Interactable, so
        // OnConfrimClick checks the name itself.
        InputText.Submitted += _ => OnConfrimClick();
        CloseButton.Clicked += () => Visible = false;
        ConfrimButton.Clicked += OnConfrimClick;
        DoubleConfrimButton.Clicked += OnDoubleConfrimClick;
        DoubleCancelButton.Clicked += () => AskToPay(false);
        DiamondCostText.SetNumber(GameSetting.RenameDiamondCost);
    }

    protected override void OnEnabled()
    {
        // Applies the mode again on each opening, and before AskToPay and the rest reset what an
        // earlier visit left behind.
        SetFirstChangeMode(FirstChangeMode);
        AskToPay(false);
        InputText.Text = "";
        ConfrimButton.Interactable = false;
        Notify(null);
        InputText.Focus();
    }

    private void OnValueChanged(string text)
    {
        var allowed = Nicknames.WordCharactersOf(text);
        var name = Nicknames.Shortened(allowed);
        // Writes the cleaned name back, so later steps that read InputText.Text get the stripped
        // and shortened form.
        InputText.Text = name;
        var refusal = RefusalOf(name);
        ConfrimButton.Interactable = refusal is null;
        // The notice may complain while the button is on, because it tells what was cut and not
        // only what is refused. Sixteen letters "a" become fifteen and give TooLong; "Ann!"
        // becomes "Ann" and gives BadCharacter, yet "Ann" can be confirmed if it is valid and new.
        Notify(
            name != allowed ? RenameStrings.TooLong
            : allowed != text ? RenameStrings.BadCharacter
            : refusal
        );
    }

    /// <summary>
    /// Null means that the name may be sent.
    /// </summary>
    private static int? RefusalOf(string name) =>
        !DataStorage.CheckNameValid(name) ? RenameStrings.Empty
        : name == Db.Nickname ? RenameStrings.Unchanged
        : null;

    private void Notify(int? problem)
    {
        NoticeText.Text = StringHelper.GetString(problem ?? RenameStrings.Rules);
        NoticeText.Color = problem is null ? Theme.Muted : Theme.Ember;
    }

    private void OnConfrimClick()
    {
        if (RefusalOf(InputText.Text) is { } refusal)
            Notify(refusal);
        else if (FirstChangeMode)
            ChangeNickname(InputText.Text);
        else if (Db.Diamond >= GameSetting.RenameDiamondCost)
            AskToPay(true);
        else
        {
            InputText.Unfocus();
            GlobalScene.GetInstance().ShowOkMessage(StringDefine.SYSTEM_MESSAGE, StringDefine.DIAMONDS_NOT_ENOUGH);
        }
    }

    // The question stands in for the form rather than over it, which would show the form's edges and close button.
    private void AskToPay(bool asking)
    {
        if (asking)
        {
            InputText.Unfocus();
            // The question borrows the form's title, so SetFirstChangeMode must have set it
            // before.
            DoubleConfirmTitle.Text = Title.Text;
            var name = InputText.Text;
            DoubleConfirmText.Text = HeldToWordBefore(
                StringHelper.Format(RenameStrings.Pay, GameSetting.RenameDiamondCost, name),
                name
            );
        }
        DoubleConfirmPanel.SetActive(asking);
        NameForm.SetActive(!asking);
    }

    // A space that does not break ties the name to the word before it, so the name never stands on a line alone.
    private static string HeldToWordBefore(string question, string name)
    {
        // For "Pay 5 for Ann?" and "Ann" the index is 10, and the space at 9 becomes the one that
        // does not break. The last match is taken because the same letters may occur earlier in
        // the sentence. An index of -1 or 0 leaves no character before the name to look at, so the
        // question stays as it is.
        var at = question.LastIndexOf(name, StringComparison.Ordinal);
        return at > 0 && question[at - 1] == ' ' ? $"{question[..(at - 1)]}\u00A0{question[at..]}" : question;
    }

    private void OnDoubleConfrimClick()
    {
        if (!DataStorage.CheckNameValid(InputText.Text))
        {
            Log.Info("name invalid");
            return;
        }
        ChangeNickname(InputText.Text);
        // Brings the form back without waiting for the reply; the dialog as a whole is hidden in
        // the callback of ChangeNickname.
        AskToPay(false);
    }

    private void ChangeNickname(string newName)
    {
        // The loading panel stops the pointer; without the focus, a second Enter cannot send the name again either.
        InputText.Unfocus();
        SettingChange.Send(
            new JsonObject { ["Nickname"] = newName },
            () =>
            {
                _callback?.Invoke(newName);
                Visible = false;
                // The event carries no name: LobbyUI reads Db.Nickname when it arrives, so the
                // account must hold the new name by now. The currency event follows because a
                // rename may have cost diamonds.
                GameEvents.OnPlayerNameChange.Dispatch();
                GameEvents.OnCurrencyChange.Dispatch();
            }
        );
    }
}

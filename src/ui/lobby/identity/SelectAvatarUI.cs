/*
 * Lets the player look through the avatars and put on an unlocked one. OnCreated makes one button
 * per row of the avatar table, and OnEnabled refreshes the locks and selects the avatar now worn.
 * A click only previews, through OnAvatarButtonClick; SelectButton sends the choice, and the
 * callback then reports the id and hides the picker.
 */
using System.Text.Json.Nodes;

namespace Varnhold.UI;

/// <summary>The picker of the picture by which others know the player.</summary>
internal sealed class SelectAvatarUI : Widget
{
    private readonly List<AvatarButton> _buttonList = [];
    private Action<int>? _callback;

    public required Button CloseButton { get; init; }
    public required Button SelectButton { get; init; }
    public required Button LockSelectButton { get; init; }
    public required Template<AvatarButton> AvatarTemplate { get; init; }
    public required SceneObject LayoutGroup { get; init; }
    public required Image AvatarImage { get; init; }
    public required Image AvatarLockImage { get; init; }
    public required Label AvatarName { get; init; }
    public required Label AvatarDescription { get; init; }
    public AvatarButton? CurrentAvatar { get; private set; }

    public void SetCallback(Action<int>? callback) => _callback = callback;

    protected override void OnCreated()
    {
        CloseButton.Clicked += () => Visible = false;
        SelectButton.Clicked += OnSelectButtonClick;
        LockSelectButton.Interactable = false;
        InitAvatarButtons();
    }

    protected override void OnEnabled()
    {
        var db = AccountManager.Instance.Db;
        // Locks are read anew on each opening, since avatars may have been unlocked meanwhile.
        // This has to precede the selection below, which picks its button by IsUnlock.
        foreach (var button in _buttonList)
            button.IsUnlock = db.UnlockAvatars.Contains(button.AvatarId);
        // If the worn avatar is not in the table, the first one is selected; with an empty table
        // nothing is.
        if ((_buttonList.Find(button => button.AvatarId == db.AvatarId) ?? _buttonList.FirstOrDefault()) is { } worn)
            OnAvatarButtonClick(worn);
    }

    private void OnAvatarButtonClick(AvatarButton button)
    {
        // The old frame goes before the new one comes, so pressing the selected avatar again
        // leaves it framed.
        CurrentAvatar?.SetSelect(false);
        CurrentAvatar = button;
        button.SetSelect(true);

        var avatar = DesignManager.Instance.Row<DesignAvatarData>(button.AvatarId);
        SelectButton.Visible = button.IsUnlock;
        // Locked avatars can be previewed too; they show the padlock and the locked button in
        // place of the one for use.
        LockSelectButton.Visible = AvatarLockImage.Visible = !button.IsUnlock;
        AvatarImage.Load(HeroAssets.AvatarPath(avatar.Id));
        AvatarName.Text = StringHelper.GetString(avatar.NameStringID);
        AvatarDescription.Text = StringHelper.GetString(avatar.DescriptionStringID);
    }

    private void OnSelectButtonClick()
    {
        // Stops when nothing is selected or the avatar is locked, and otherwise fixes the id now,
        // so the callback reports the avatar that was sent even if the selection has moved on.
        if (CurrentAvatar is not { IsUnlock: true, AvatarId: var id })
            return;
        SettingChange.Send(
            new JsonObject { ["AvatarId"] = id },
            () =>
            {
                _callback?.Invoke(id);
                Visible = false;
            }
        );
    }

    private void InitAvatarButtons()
    {
        // Runs once per picker, and the buttons keep the order of the table.
        foreach (var avatar in DesignManager.Instance.GetTable<DesignAvatarTable>().IterateData())
            _buttonList.Add(AvatarButton.Create(AvatarTemplate, avatar.Id, LayoutGroup, OnAvatarButtonClick));
    }
}

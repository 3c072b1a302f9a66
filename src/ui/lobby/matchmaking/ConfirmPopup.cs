namespace Varnhold.UI;

/// <summary>One player's place in the confirmation.</summary>
internal sealed record ConfirmSlot(SceneObject Card, Image PlayerIcon, Label PlayerName, SceneObject ConfirmIcon);

/// <summary>Shows the six players of a found match and who has accepted it, against a countdown.</summary>
internal sealed class ConfirmPopup : Widget
{
    private const int HurrySeconds = 3;

    private int _secondsLeft;

    public required Label ConfirmTimeText { get; init; }
    public required Shape TimeBar { get; init; }
    public required Button ConfirmButton { get; init; }
    public required ConfirmSlot[] BlueSlots { get; init; }
    public required ConfirmSlot[] RedSlots { get; init; }

    public void Open(int seconds)
    {
        Visible = true;
        ConfirmButton.Interactable = true;
        ConfirmButton.Caption?.Follow(MatchmakingStrings.Accept);
        InitConfirmUI();
        ConfirmTimeText.SetNumber(_secondsLeft = seconds);
        TimeBar.FillAmount = 1;
        TimeBar.FillTo(0, seconds);
        CancelCalls();
        CallEvery(1, Countdown);
        UISound.Play("MatchFound");
    }

    public void UpdatePlayerStatus()
    {
        foreach (var (player, slot) in Seating())
            slot.ConfirmIcon.SetActive(player.Confirm);
    }

    protected override void OnCreated() => ConfirmButton.Clicked += OnConfirmButtonClick;

    protected override void OnDisabled() => CancelCalls();

    private IEnumerable<(PlayerHeroData Player, ConfirmSlot Slot)> Seating()
    {
        var sides = Participants.All.ToLookup(player => player.Team == TeamType.Blue);
        return sides[true].Zip(BlueSlots).Concat(sides[false].Zip(RedSlots));
    }

    private void InitConfirmUI()
    {
        foreach (var slot in BlueSlots.Concat(RedSlots))
        {
            slot.Card.SetActive(false);
            slot.ConfirmIcon.SetActive(false);
        }
        foreach (var (player, slot) in Seating())
        {
            slot.Card.SetActive(true);
            slot.PlayerIcon.Load(HeroAssets.AvatarPath(player.AvatarId));
            slot.PlayerName.Text = player.PlayerName;
            slot.PlayerName.Color = Participants.IsLocal(player) ? Theme.Green : Color.White;
        }
    }

    private void OnConfirmButtonClick()
    {
        ConfirmButton.Interactable = false;
        ConfirmButton.Caption?.Follow(MatchmakingStrings.WaitingForOthers);
        UISound.Play("Confirm");
        GameEvents.SendConfirmMatch.Dispatch();
    }

    private void Countdown()
    {
        ConfirmTimeText.SetNumber(Math.Max(0, --_secondsLeft));
        if (_secondsLeft is > 0 and <= HurrySeconds && ConfirmButton.Interactable)
            UISound.Play("Countdown");
        if (_secondsLeft > 0)
            return;
        CancelCalls();
        GameEvents.ConfirmTimeOver.Dispatch();
    }
}

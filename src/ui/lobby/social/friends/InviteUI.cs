namespace Varnhold.UI;

/// <summary>The list of those who have asked to be the player's friend, and its count on the tab that opens it.</summary>
internal sealed class InviteUI : Widget
{
    public required RowList<InviteItem> InviteItemList { get; init; }
    public required SceneObject Badge { get; init; }
    public required Label BadgeText { get; init; }

    public void UpdateUI(IReadOnlyList<Player> senders)
    {
        InviteItemList.Show(senders, (row, sender) => row.SetData(sender));
        Badge.SetActive(senders.Count > 0);
        BadgeText.SetNumber(senders.Count);
    }
}

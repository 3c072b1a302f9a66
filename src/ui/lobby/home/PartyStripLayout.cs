/*
 * Builds the scene objects of the party strip and hands back the PartyStrip that drives them.
 * Build stacks one row for the player and two for other members, beside the button for leaving.
 * Slot makes a row together with its PartyMemberItem, and Mark makes the round signs for ready and
 * not ready. The out variables carry each control from the place where it is laid out to the
 * widget that uses it.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="PartyStrip"/>.</summary>
internal static class PartyStripLayout
{
    /// <summary>
    /// Sizes both the row and the portrait in it, so the two stay equally high.
    /// </summary>
    private const float RowHeight = 56;

    /// <summary>
    /// The order in MemberItems is the order in which PartyStrip fills the slots, so it follows the
    /// rows from top to bottom. A further row would appear but stay unfilled unless it is added to
    /// that array too.
    /// </summary>
    public static SceneObject Build(out PartyStrip strip) =>
        Kit.Panel(
                Kit.Column(
                    Space.Tiny,
                    Slot("PartySelf", Theme.Green, out var self),
                    Slot("PartyMember0", Theme.Blue, out var first),
                    Slot("PartyMember1", Theme.Blue, out var second)
                ),
                Kit.IconButton("LeaveParty", out var leave, "Room/Leave", ButtonStyle.Danger, 64)
            )
            .Named("Party")
            .AsRow(Space.Small, new Insets(Space.Small, 12))
            .With(
                new PartyStrip
                {
                    Self = self,
                    MemberItems = [first, second],
                    LeavePartyButton = leave,
                },
                out strip
            )
            .OnShow(Motion.Enter(0, -240), 0.3f, Ease.OutCubic);

    private static SceneObject Slot(string name, Color color, out PartyMemberItem item)
    {
        var portrait = Kit.Portrait(out var avatar, out var tile, RowHeight)
            .With(
                Kit.Layer("Info").Clickable("Info", out var info),
                Kit.Patch(out _, Theme.Ink.WithAlpha(0.7f), Theme.SmallRadius)
                    .With(Kit.Icon("Room/Offline", 40))
                    .Fill()
                    .Named("Offline")
                    .Out(out var offline)
            );
        // The tile's colour sets the player's row, in green, apart from the blue ones of the
        // others.
        tile.Color = color;
        // The name takes the width that portrait, role and mark leave of the 464. Both marks share
        // one box of 44, the size of their discs, so changing from one to the other does not shift
        // the row.
        return Kit.Row(
                12,
                portrait,
                Kit.Label(out var playerName, TextStyle.Small.Sized(30)).Named("Name").FillWidth().Align(Anchor.Left),
                Kit.Label(out var role, TextStyle.Small.Sized(24).In(Theme.Gold)).Named("Role"),
                Kit.Box(
                        "Mark",
                        Mark("IsReady", Theme.Green, Icons.Check).Out(out var ready),
                        Mark("NotReady", Theme.BasaltSide, "UI/Emblem/Clock").Out(out var notReady)
                    )
                    .Size(44)
            )
            .Size(464, RowHeight)
            .Named(name)
            .With(
                new PartyMemberItem
                {
                    MemberText = role,
                    PlayerName = playerName,
                    AvatarIcon = avatar,
                    InfoButton = info,
                    ReadyObj = ready,
                    NotReadyObj = notReady,
                    OfflineObj = offline,
                },
                out item
            );
    }

    private static SceneObject Mark(string name, Color color, string icon) =>
        Kit.Disc(out _, color, 44, Kit.Icon(icon, 28))
            .Named(name)
            .OnShow(Motion.Scale(0, 1), Theme.EaseIn, Ease.OutBack);
}

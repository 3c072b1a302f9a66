/*
 * Builds a single row for a friend and for an invitation, each with its widget attached. Both go
 * through Row for the clickable card and through Lines for the name with a line below it. The
 * parts a widget has to change later come out as variables and are handed to it in the closing
 * Add; fixed parts, such as the emblem, are simply placed.
 */
namespace Varnhold.UI;

/// <summary>The rows of the lists of friends and invitations. A click beside their buttons opens the player's card.</summary>
internal static class FriendRowLayouts
{
    /// <summary>
    /// Both Invite and Join are built into the row, and FriendItem.UpdatePartyButton later shows
    /// the one that applies. The Facebook mark and the party mark are likewise always present and
    /// switched by SetData. At a size of 36 the letter in the Facebook mark is 36 * 0.7 = 25.2 high
    /// in font size.
    /// </summary>
    public static FriendItem Friend() =>
        Row(
                "Friend",
                out var info,
                Kit.Portrait(out var avatar, out _, 92)
                    .With(FacebookMark(36).At(Anchor.TopLeft, -8, -8).Out(out var fb)),
                Kit.Icon(out var rank, 64),
                Lines(out var name, Kit.Label(out var status, TextStyle.Small).Named("Status")),
                Kit.Row(4, Kit.Icon("UI/Emblem/Social", 44), Kit.Label(out var members, TextStyle.Strong))
                    .Out(out var partyMark),
                Offer("Invite", out var invite, ButtonStyle.Positive, SocialStrings.Invite),
                Offer("Join", out var join, ButtonStyle.Blue, SocialStrings.Join)
            )
            .Add(
                new FriendItem
                {
                    HeroIcon = avatar,
                    RankIcon = rank,
                    FbIcon = fb,
                    PlayerName = name,
                    Status = status,
                    PartyMark = partyMark,
                    PartyMemberCount = members,
                    InviteButton = invite,
                    JoinButton = join,
                    InfoButton = info,
                }
            );

    /// <summary>
    /// The line below the name is a fixed text, so unlike the status of a friend it is not handed
    /// to the widget.
    /// </summary>
    public static InviteItem Invitation() =>
        Row(
                "Invitation",
                out var info,
                Kit.Portrait(out var avatar, out _, 92),
                Lines(out var name, Kit.Label(SocialStrings.WantsToBeFriends, TextStyle.Small.In(Theme.Sand))),
                Kit.IconButton("AcceptFriend", out var accept, Icons.Check, ButtonStyle.Positive, 72),
                Kit.IconButton("DeclineFriend", out var decline, Icons.Close, ButtonStyle.Danger, 72)
            )
            .Add(
                new InviteItem
                {
                    HeroIcon = avatar,
                    PlayerName = name,
                    AcceptButton = accept,
                    DeclineButton = decline,
                    InfoButton = info,
                }
            );

    /// <summary>The sign of a friendship that was made on Facebook.</summary>
    public static SceneObject FacebookMark(float size) =>
        Kit.Disc(out _, ButtonStyle.Blue.Bottom, size, Kit.Label("f", TextStyle.Small.Sized(size * 0.7f)))
            .Named("FacebookMark");

    /// <summary>
    /// Clickable comes last, so it applies to the finished card, and its button is what opens the
    /// player's card. The name is given to that button. Both lists share the height and insets set
    /// here, so a change shows in friends and invitations alike.
    /// </summary>
    private static SceneObject Row(string name, out Button info, params IEnumerable<SceneObject> children) =>
        Kit.Card(children)
            .Height(116)
            .FillWidth()
            .AsRow(12, new Insets(12, 0, Space.Small, 4))
            .Clickable(name, out info);

    /// <summary>
    /// The caller supplies the lower line, since a friend needs a label that can change and an
    /// invitation does not. The column fills the width, which keeps the buttons of different rows
    /// in line whatever the length of the name.
    /// </summary>
    private static SceneObject Lines(out Label name, SceneObject below) =>
        Kit.Column(
                0,
                Kit.Label(out name, TextStyle.Strong).Named("Name").FillWidth().Align(Anchor.Left),
                below.FillWidth().Align(Anchor.Left)
            )
            .FillWidth();

    /// <summary>
    /// Invite and Join share one size, so the row keeps its shape when one takes the place of the
    /// other. The 152 appears both as the minimum and as the width, and the two should be changed
    /// together.
    /// </summary>
    private static SceneObject Offer(string name, out Button button, ButtonStyle style, int text) =>
        Kit.Button(name, out button, style, text, textStyle: TextStyle.Strong.Sized(32))
            .AtLeast(152)
            .Size(152, 68)
            .Padding(new Insets(12, 4));
}

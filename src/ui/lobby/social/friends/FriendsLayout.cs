/*
 * Builds the left side of the social page and returns the three widgets that SocialUI feeds: the
 * friends, the invitations and the invite codes. The two lists lie in the same well, and the tabs
 * above show one and hide the other. List and Codes build the parts, while Build attaches the list
 * widgets and connects the tabs.
 */
namespace Varnhold.UI;

/// <summary>The left of the social page: friends and invitations on two tabs, above the invite codes.</summary>
internal static class FriendsLayout
{
    /// <summary>
    /// The panel has to be built first, since that assigns the views, tabs and badge used below it.
    /// </summary>
    public static SceneObject Build(out FriendUI friends, out InviteUI invitations, out InviteCodeUI code)
    {
        // Sharing one group means that choosing a tab releases the other, and both handlers then
        // run: one hides its list, the other shows its own.
        var group = new ToggleGroup();
        var panel = Kit.Panel(
            Kit.Row(
                    Space.Small,
                    Kit.Tab("FriendsTab", out var friendsTab, group, SocialStrings.Friends, "UI/Emblem/Social")
                        .FillWidth(),
                    Kit.Tab("InvitationsTab", out var invitesTab, group, SocialStrings.Invitations, "UI/Emblem/Heart")
                        .With(Kit.Badge(out var count).Out(out var badge))
                        .FillWidth()
                )
                .FillWidth(),
            Kit.Well(
                    List("Friends", out var friendView, "UI/Emblem/Social", SocialStrings.NoFriends),
                    List("Invitations", out var inviteView, "UI/Emblem/Heart", SocialStrings.NoInvitations).Hidden()
                )
                .FillWidth()
                .FillHeight(),
            Codes(out code).FillWidth()
        );
        // The widget is attached to the object of the scroll list itself. It gets the method
        // Friend as the template for its rows, so the look of a row stays in FriendRowLayouts.
        friends = friendView.SceneObject.Add(
            new FriendUI { FriendItemList = new(new(FriendRowLayouts.Friend), friendView) }
        );
        // The badge is handed over in two parts, the whole mark and the label inside it, so the
        // widget can reach each of them.
        invitations = inviteView.SceneObject.Add(
            new InviteUI
            {
                InviteItemList = new(new(FriendRowLayouts.Invitation), inviteView),
                Badge = badge,
                BadgeText = count,
            }
        );
        // Set before the handlers are attached, so they do not run for this first choice. The
        // lists already match it, because the invitations were built hidden; to start on the other
        // tab, the Hidden call has to move as well.
        friendsTab.IsOn = true;
        friendsTab.Changed += isOn => friendView.Visible = isOn;
        invitesTab.Changed += isOn => inviteView.Visible = isOn;
        return panel.AsColumn(Space.Small, Space.Medium);
    }

    /// <summary>
    /// Gives both lists the same form, differing only in name, emblem and the text shown when there
    /// are no rows.
    /// </summary>
    private static SceneObject List(string name, out ScrollView view, string emblem, int empty)
    {
        var list = Kit.ScrollList(name, out view, empty).Fill(4);
        // The null-forgiving mark relies on the list having a notice, for which the empty text is
        // passed just above. Without a notice this line would throw.
        view.EmptyNotice!.Fill(new Insets(Space.Huge, 220, Space.Huge, 0))
            .With(Kit.Icon(emblem, 176).At(Anchor.Center, 0, 180).Looping(Motion.Enter(0, 12), 1.6f));
        return list;
    }

    /// <summary>
    /// The upper row shows the player's own code with buttons to copy and renew it, and the lower
    /// one takes a friend's code of at most 16 characters. The code box and the buttons in both
    /// rows use a height of 76, which keeps them level. InviteCodeUI is attached to the whole
    /// column and handed back through box.
    /// </summary>
    private static SceneObject Codes(out InviteCodeUI box) =>
        Kit.Column(
                Space.Small,
                Kit.Row(
                        Space.Small,
                        Kit.Well(
                                Kit.Label(SocialStrings.YourCode, TextStyle.Small.In(Theme.Muted))
                                    .FillWidth()
                                    .Align(Anchor.Left),
                                Kit.Label(out var code, TextStyle.Title.In(Theme.Gold)).Named("OwnCode")
                            )
                            .Height(76)
                            .FillWidth()
                            .AsRow(Space.Tiny, new Insets(20, 0)),
                        Kit.IconButton("CopyCode", out var copy, Icons.Copy, ButtonStyle.Secondary, 76),
                        Kit.IconButton("NewCode", out var generate, Icons.Refresh, ButtonStyle.Secondary, 76)
                    )
                    .FillWidth(),
                Kit.Row(
                        Space.Small,
                        Kit.Field("FriendCode", out var field, SocialStrings.FriendsCode, limit: 16).FillWidth(),
                        Kit.Button("SendCode", out var send, ButtonStyle.Positive, SocialStrings.Add)
                            .AtLeast(168)
                            .Size(168, 76)
                            .Padding(new Insets(12, 4))
                    )
                    .FillWidth()
            )
            .With(
                new InviteCodeUI
                {
                    Code = code,
                    CopyButton = copy,
                    GenerateButton = generate,
                    SendButton = send,
                    CodeInputField = field,
                },
                out box
            );
}

/*
 * Builds the scene objects of the social page and joins them to SocialUI in a single expression.
 * The builders for friends, party and settings hand their widgets back through out variables, and
 * SocialUI receives them in the last step. The chat hands nothing back, because ChatLayout
 * attaches its own ChatRoomUI, which talks to SocialManager directly.
 */
namespace Varnhold.UI;

/// <summary>The social page: friends on the left, the party above its chat on the right.</summary>
internal static class SocialLayout
{
    /// <summary>
    /// The order of the chain matters: C# evaluates the page and its children first, so the out
    /// variables are assigned before the SocialUI initializer reads them. Of the 1856 units of
    /// width, friends take 744 and the right column fills what is left after the gap. The settings
    /// popup starts hidden, and SocialUI shows it when the gear is clicked.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Page(
                "SocialPanel",
                LobbyStrings.Social,
                out var back,
                Kit.Row(
                        Space.Medium,
                        FriendsLayout.Build(out var friends, out var invitations, out var code).Width(744).FillHeight(),
                        Kit.Column(
                                Space.Medium,
                                PartyLayout.Build(out var party).FillWidth(),
                                ChatLayout.Build().FillWidth().FillHeight()
                            )
                            .FillWidth()
                            .FillHeight()
                    )
                    .Width(1856)
                    .FillHeight()
            )
            .With(
                Kit.Row(
                        Space.Small,
                        Kit.Pill(
                            Kit.Disc(out var lamp, Theme.Green, 32),
                            Kit.Label(out var status, TextStyle.Strong).Named("OwnStatus")
                        ),
                        Kit.IconButton("SocialSettings", out var openSettings, Icons.Gear, size: 88)
                    )
                    .Height(88)
                    .At(Anchor.TopRight, Space.Large, Space.Medium),
                SocialSettingLayout.Build(out var settings).Hidden()
            )
            .With(
                new SocialUI
                {
                    StatusText = status,
                    StatusLamp = lamp,
                    CloseButton = back,
                    SettingButton = openSettings,
                    SocialSettingUI = settings,
                    Party = party,
                    FriendUI = friends,
                    InviteUI = invitations,
                    FriendCodeUI = code,
                    // The server's status follows its answer at once, so a new friend need not be held back for long.
                    LockUpdateTime = 0.4f,
                }
            );
}

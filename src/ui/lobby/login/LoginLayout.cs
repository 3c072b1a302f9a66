namespace Varnhold.UI;

/// <summary>The title picture, with the first three heroes on one side and the ways in on the other.</summary>
internal static class LoginLayout
{
    private const float MainWidth = 640;

    public static SceneObject Build() =>
        Kit.Layer(
                "LoginUI",
                Kit.Picture(out _, "Global/LoadingBackdrop", ImageScaling.Cover),
                Heroes(),
                Embers.Build(),
                Kit.Box("Logo", Kit.Picture(out _, "UI/Logo").OnShow(Motion.Enter(0, 120), 0.6f, Ease.OutBack))
                    .Size(930, 440)
                    .At(Anchor.Top, -370, Space.Large),
                Kit.Column(
                        Space.Medium,
                        Main("Guest", out var guest, LoginStrings.PlayAsGuest),
                        Main("Start", out var start, LoginStrings.Start),
                        Provider("Facebook", out var facebook, LoginStrings.LogInWithFacebook, ButtonStyle.Blue),
                        Provider("Google", out var google, LoginStrings.LogInWithGoogle, ButtonStyle.Secondary),
                        Kit.Column(
                                Space.Tiny,
                                Kit.Label(LoginStrings.LinkHint, TextStyle.Small.Sized(30)).AtMost(MainWidth),
                                Kit.Row(
                                    Space.Small,
                                    Link("BindFacebook", out var bindFacebook, "Facebook", ButtonStyle.Blue),
                                    Link("BindGoogle", out var bindGoogle, "Google", ButtonStyle.Secondary)
                                )
                            )
                            .Named("Binding")
                            .Hidden()
                            .Out(out var binding)
                    )
                    .At(Anchor.Bottom, 520, 80),
                Kit.Row(
                        Space.Small,
                        Kit.Dropdown("Region", out var region).Height(88).Hidden(),
                        Kit.Button("Logout", out var logout, ButtonStyle.Secondary, LoginStrings.LogOut).Hidden()
                    )
                    .At(Anchor.TopRight, Space.Large, Space.Large),
                Footnote("Version", out var version).At(Anchor.BottomRight, Space.Large, Space.Medium),
                Footnote("Id", out var id).At(Anchor.BottomLeft, Space.Large, Space.Medium),
                Kit.Patch(out _, Theme.Ink, 0).Fill().OnShow(Motion.Fade(1, 0), 0.4f)
            )
            .With(Music())
            .With(
                new LoginUI
                {
                    Logout = logout,
                    GuestLogin = guest,
                    FacebookLogin = facebook,
                    GoogleLogin = google,
                    Start = start,
                    BindingFacebook = bindFacebook,
                    BindingGoogle = bindGoogle,
                    Binding = binding,
                    Region = region,
                    VersionText = version,
                    IdText = id,
                }
            );

    private static SceneObject Heroes() =>
        Kit.Box(
                "Heroes",
                Kit.Picture(out _, "Room/Title/Ledge").Size(1120, 280).At(Anchor.Bottom),
                Figure("Archer", -300, 150, 440),
                Figure("Mage", 300, 150, 440),
                Figure("Knight", 0, 100, 520)
            )
            .Size(1120, 620)
            .At(Anchor.Bottom, -370);

    private static SceneObject Figure(string hero, float x, float y, float size) =>
        Kit.Icon($"Room/Title/{hero}", size).At(Anchor.Bottom, x, y);

    private static AudioPlayer Music() =>
        new()
        {
            AudioList = AssetLoader.Load<AudioClip>("Audio/LobbyTheme") is { } theme ? [theme] : [],
            AudioRule = AudioPlayer.AudioType.BackgroundMusic,
            AutoPlay = true,
        };

    private static SceneObject Main(string name, out Button button, int text) =>
        Kit.Button(name, out button, ButtonStyle.Primary, text, textStyle: TextStyle.Heading)
            .Size(MainWidth, 136)
            .OnKey(Key.Enter)
            .Hidden();

    private static SceneObject Provider(string name, out Button button, int text, ButtonStyle style) =>
        Kit.Button(name, out button, style, text).Size(MainWidth - 96, 88).Hidden();

    private static SceneObject Link(string name, out Button button, string provider, ButtonStyle style) =>
        Kit.Button(name, out button, style, provider).Size(264, 80);

    private static SceneObject Footnote(string name, out Label label) =>
        Kit.Label(out label, TextStyle.Small.In(Theme.Muted)).Named(name);
}

internal static class LoginStrings
{
    public const int PlayAsGuest = 21000;
    public const int Start = 21001;
    public const int LogInWithFacebook = 21002;
    public const int LogInWithGoogle = 21003;
    public const int LinkHint = 21004;
    public const int LogOut = 21005;
}

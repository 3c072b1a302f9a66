namespace Varnhold.UI;

/// <summary>The look of <see cref="ConfirmPopup"/>: two banners that rush in from the sides and meet.</summary>
internal static class ConfirmLayout
{
    public static SceneObject Build(out ConfirmPopup popup) =>
        Kit.Layer(
                "MatchFound",
                Kit.Dim(0.92f),
                Sunburst.Build(Theme.Ember.WithAlpha(0.6f), 1100).At(Anchor.Center, 0, 40),
                Kit.Label(MatchmakingStrings.MatchFound, TextStyle.Huge.Sized(112).In(Theme.Gold))
                    .AtMost(1600)
                    .At(Anchor.Center, 0, 340)
                    .OnShow(Motion.Scale(2, 1), 0.3f, Ease.OutBack),
                Team(Theme.Blue, side: -1, out var blue),
                Team(Theme.Red, side: 1, out var red),
                Kit.Label(MatchmakingStrings.Versus, TextStyle.Banner)
                    .At(Anchor.Center, 0, 50)
                    .Turned(6)
                    .OnShow(Motion.Scale(0, 1), 0.3f, Ease.OutBack, delay: 0.2f),
                Kit.Column(
                        Space.Huge,
                        Kit.ProgressBar(out var bar, Theme.Ember)
                            .Size(560, 36)
                            .With(
                                Kit.Disc(
                                    out _,
                                    Theme.PanelTop,
                                    88,
                                    Kit.Label(out var time, TextStyle.Title).Named("ConfirmTime")
                                )
                            ),
                        Kit.Button(
                                "Confirm",
                                out var confirm,
                                ButtonStyle.Primary,
                                MatchmakingStrings.Accept,
                                textStyle: TextStyle.Heading
                            )
                            .Size(560, 128)
                            .OnKey(Key.Enter)
                    )
                    .At(Anchor.Center, 0, -310)
            )
            .OnShow(Motion.Fade(0, 1), 0.12f)
            .With(
                new ConfirmPopup
                {
                    ConfirmTimeText = time,
                    TimeBar = bar,
                    ConfirmButton = confirm,
                    BlueSlots = blue,
                    RedSlots = red,
                },
                out popup
            );

    private static SceneObject Team(Color color, int side, out ConfirmSlot[] slots)
    {
        slots = [.. Enumerable.Range(0, GameSetting.TeamSize).Select(_ => Slot(color))];
        return Kit.Card(out _, Color.Lerp(color, Theme.Ink, 0.5f), slots.Select(slot => slot.Card))
            .Size(780, 328)
            .AsRow(Space.Tiny)
            .At(Anchor.Center, side * 520, 50)
            .OnShow(Motion.Enter(side * 900, 0), 0.3f, Ease.OutCubic);
    }

    private static ConfirmSlot Slot(Color color)
    {
        var accepted = Kit.Layer(
                "Accepted",
                Kit.Highlight(Theme.Green),
                Kit.Disc(out _, Theme.Green, 68, Kit.Icon(Icons.Check, 44)).At(Anchor.BottomRight, -14, -14)
            )
            .OnShow(Motion.Scale(1.25f, 1), Theme.EaseIn, Ease.OutBack);
        var card = Kit.Column(
            20,
            Kit.Portrait(out var icon, out var tile, 200).With(accepted),
            Kit.Label(out var name, TextStyle.Strong.Sized(32)).Size(240, 44)
        );
        tile.Color = color;
        return new ConfirmSlot(card, icon, name, accepted);
    }
}

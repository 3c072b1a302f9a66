namespace Varnhold.UI;

/// <summary>The look of <see cref="MatchUI"/> and of its search popup.</summary>
internal static class MatchPanelLayout
{
    public static SceneObject Build() =>
        Kit.Layer("MatchPanel", Waiting(out var waiting).Hidden(), ConfirmLayout.Build(out var confirm).Hidden())
            .With(new MatchUI { WaitingUI = waiting, ConfirmUI = confirm });

    private static SceneObject Waiting(out WaitingPopup popup)
    {
        var marks = new SceneObject[GameSetting.GamePlayerCount];
        var places = Kit.Row(Space.Small, marks.Select((_, index) => Place(index, out marks[index])).ToArray());
        var dialog = Kit.Dialog(
            "Searching",
            out var title,
            width: 920,
            Kit.Row(
                Space.Large,
                Figure("PlayersFound", out var players, MatchmakingStrings.PlayersFound),
                Radar(),
                Figure("SearchTime", out var time, MatchmakingStrings.Seconds)
            ),
            places,
            Kit.Label(MatchmakingStrings.ComputersFillIn, TextStyle.Note).FillWidth(),
            Kit.Button("CancelSearch", out var cancel, ButtonStyle.Danger, StringDefine.CANCEL).OnKey(Key.Escape)
        );
        title.Follow(MatchmakingStrings.Searching);
        return dialog.With(
            new WaitingPopup
            {
                PlayerNumText = players,
                WaitingTimeText = time,
                CancelButton = cancel,
                FoundMarks = marks,
            },
            out popup
        );
    }

    private static SceneObject Figure(string name, out Label number, int caption) =>
        Kit.Column(
            0,
            Kit.Label(out number, TextStyle.Huge).Named(name),
            Kit.Label(caption, TextStyle.Small.In(Theme.Muted)).Width(260)
        );

    private static SceneObject Radar() =>
        Kit.Disc(
            out _,
            Theme.Well,
            224,
            Kit.Glow(Theme.Ember.WithAlpha(0.6f), 200).Looping(Motion.Scale(0.6f, 1.1f), 0.9f),
            Kit.Icon("Room/Sweep", 216).Looping(Motion.Spin(0, -360), 1.8f, Ease.Linear, yoyo: false),
            Kit.Icon("UI/Emblem/Battle", 128).Looping(Motion.Scale(0.94f, 1.04f), 0.9f)
        );

    private static SceneObject Place(int index, out SceneObject found)
    {
        found = Kit.Card(out _, index == 0 ? Theme.Green : Theme.Blue, Kit.Icon("UI/Emblem/Heroes", 80))
            .Fill()
            .OnShow(Motion.Scale(0, 1), 0.3f, Ease.OutBack);
        return Kit.Well(Kit.Icon(Icons.Question, 48).Looping(Motion.Fade(0.1f, 0.4f), 0.7f + index * 0.06f), found)
            .Size(112);
    }
}

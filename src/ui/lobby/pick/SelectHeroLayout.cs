/*
 * Puts together the flat part of the hero pick: done marks, header with clock, hero panel, footer
 * and the closing "get ready" banner. Build collects the controls through out parameters and hands
 * them to SelectHeroUI, which does all the work at run time. The parts that leave and the banner
 * that arrives carry tweens with the id SelectHeroUI.ReadyTweens, so that one call plays them
 * together and another rewinds them for the next pick.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="SelectHeroUI"/>. When the choices are final, its furniture leaves the stage.</summary>
internal static class SelectHeroLayout
{
    private const float Edge = Space.Large;

    public static SceneObject Build()
    {
        // Mark i belongs to slot i of the stage and to seat i. SelectHeroUI indexes the slots by
        // this array's length, so GamePlayerCount must not exceed the six pillars of
        // PickStageLayout.
        SceneObject[] doneIcons = [.. Enumerable.Range(0, GameSetting.GamePlayerCount).Select(DoneIcon)];
        var clock = Kit.Pill(
                Kit.Icon("UI/Emblem/Clock", 64),
                Kit.Label(out var time, TextStyle.Heading).Named("PickTime").Width(168)
            )
            .Height(96)
            .With(new PickClock { TimeText = time }, out var pickClock);
        // Empty for now: SelectHeroUI.OnCreated adds a button for each hero in the table.
        var heroBar = Kit.Row(Space.Small).Named("HeroBar");
        // Done and Undo fill the same box, which works because SelectHeroUI shows at most one of
        // them at a time. The Enter key is bound to Done only.
        var footer = Kit.Row(
            Space.Large,
            Kit.Panel(heroBar).AsRow(padding: 20),
            Kit.Box(
                    "Actions",
                    Kit.Button(
                            "Done",
                            out var done,
                            ButtonStyle.Primary,
                            PickStrings.Done,
                            textStyle: TextStyle.Heading
                        )
                        .Fill()
                        .OnKey(Key.Enter),
                    Kit.Button(
                            "Undo",
                            out var cancel,
                            ButtonStyle.Secondary,
                            PickStrings.Undo,
                            textStyle: TextStyle.Title
                        )
                        .Fill()
                )
                .Size(264, 144)
        );
        var noRank = Kit.Pill(
                Kit.Icon(Icons.Info, 36),
                Kit.Label(PickStrings.NoRank, TextStyle.Note.In(Theme.Text).Wrapping(false))
            )
            .Named("NoRank")
            .AtMost(900);

        // Header, side and footer each sit in a layer of their own, because Leaving moves a node
        // from zero: the layer moves, and the anchored content keeps its offsets. The banner's
        // scale starts at 0, so it stays unseen until its tween plays. With a delay of 0.25 s it
        // begins to grow as the furniture is nearly gone, and is full size after 0.65 s.
        return Kit.Layer("SelectHeroPanel", doneIcons)
            .With(
                Kit.Layer(
                        "Header",
                        Kit.Label(PickStrings.Title, TextStyle.Heading.Sized(68))
                            .AtMost(760)
                            .At(Anchor.TopLeft, 40, Edge),
                        clock.At(Anchor.Top, 0, Space.Medium),
                        noRank.AtMost(760).At(Anchor.TopRight, Edge, 40)
                    )
                    .Leaving(0, 220),
                Kit.Layer("Side", SelectHeroInfoLayout.Build(out var info).At(Anchor.Bottom, -668, 40))
                    .Leaving(0, -960),
                Kit.Layer("Footer", footer.At(Anchor.Bottom, 276, 40)).Leaving(0, -300),
                Kit.Label(PickStrings.GetReady, TextStyle.Banner.In(Theme.Gold))
                    .Named("GetReady")
                    .AtMost(1700)
                    .At(Anchor.Bottom, 0, 56)
                    .With(
                        new TweenAnimation(Motion.Scale(0, 1), 0.4f)
                        {
                            Id = SelectHeroUI.ReadyTweens,
                            Ease = Ease.OutBack,
                            Delay = 0.25f,
                        }
                    )
            )
            .OnShow(Motion.Fade(0, 1), Theme.EaseIn)
            .With(
                new SelectHeroUI
                {
                    Clock = pickClock,
                    NoRankNotice = noRank,
                    HeroBar = heroBar,
                    HeroButtonTemplate = new(SelectHeroButton.Build),
                    SelectHeroModels = new(PickStageLayout.Build),
                    DoneIcons = doneIcons,
                    DoneButton = done,
                    CancelButton = cancel,
                    SelectHeroInfo = info,
                }
            );
    }

    /// <summary>
    /// The player's own mark is larger, 72 against 52, to suit the pillar in front. No anchor is
    /// set here, since SelectHeroUI.OnLateFrame moves the mark to its pillar on the screen.
    /// </summary>
    private static SceneObject DoneIcon(int slot) =>
        Kit.Disc(out _, Theme.Green, slot == PickSeating.Own ? 72 : 52, Kit.Picture(out _, Icons.Check).Fill(11))
            .Named(FormattableString.Invariant($"DoneMark{slot}"))
            .Floating()
            .OnShow(Motion.Scale(0, 1), 0.25f, Ease.OutBack);

    /// <summary>
    /// Adds a move that waits for the ready tweens. A positive y leaves upwards, as for the header,
    /// and a negative one downwards; the distance has to be large enough to carry the content off
    /// the screen.
    /// </summary>
    private static SceneObject Leaving(this SceneObject node, float x, float y) =>
        node.With(
            new TweenAnimation(Motion.Move(Vector3.Zero, new Vector3(x, y, 0)), 0.35f)
            {
                Id = SelectHeroUI.ReadyTweens,
                Ease = Ease.InBack,
            }
        );
}

/*
 * Assembles the object tree of the match interface and wires its components together. Build calls
 * the layouts of the larger pieces, while Dead and Debug make the veil for a fallen hero and the
 * readout panel here. Each builder returns its scene object for the tree and hands out its
 * component, and Build gathers these components into one StageUI, through which StageUIHelper
 * later drives them.
 */
namespace Varnhold.UI;

/// <summary>The match interface, from back to front.</summary>
internal static class StageLayout
{
    public static SceneObject Build()
    {
        // The order of the arguments is the order of drawing, so the veil for a fallen hero covers
        // the health bars and the controls but leaves the scoreboard, map and kill feed clear
        // above it. Arguments are evaluated from first to last, and each fills its out variables
        // on the way.
        var game = Kit.Layer(
            "Game",
            HpLayout.Build(out var overhead),
            ControlsLayout
                .Build(out var joystick, out var skills)
                .With(FeedLayout.Buffs().At(Anchor.Bottom, 0, Space.Medium).Out(out var buffs))
                .Out(out var controls),
            Dead(out var dead, out var waiting),
            ScoreboardLayout.Build(out var scoreboard).At(Anchor.Top, 0, Space.Small),
            SmallMapLayout.Build(out var smallMap).At(Anchor.TopLeft, Space.Medium, Space.Small),
            FeedLayout.KillFeed(out var feed).At(Anchor.TopRight, Space.Medium, Space.Medium),
            AnnouncerLayout.Build(out var announcer),
            Debug(out var debug).At(Anchor.TopLeft, Space.Medium, 320)
        );
        // Set after the layer is built, because the overhead bars come first in it and these
        // panels do not exist until later arguments have run.
        overhead.Covers = [scoreboard.Rect, smallMap.Rect, feed.Rect];
        // A plain button adds one rectangle and one with targets adds three. For the fallen hero
        // it is the column with the wait that counts, not the veil around it, which spreads over
        // the arena and would leave the bars no room.
        overhead.Floors = [joystick.Rect, buffs.Rect, waiting.Rect, .. skills.SkillButtons.SelectMany(Controls)];
        // The result is a sibling of the game layer and not its child, so that hiding or fading
        // GameUI leaves the banner as it is.
        return Kit.Canvas("StageUI", CanvasOrder.Screen, game, ResultLayout.Build().Out(out var banner))
            .With(
                new StageUI
                {
                    GameUI = game,
                    ControlUI = controls,
                    JoystickUI = joystick,
                    SkillUI = skills,
                    HpUI = overhead,
                    Scoreboard = scoreboard,
                    SmallMapUI = smallMap,
                    KillMessageUI = feed,
                    DeadView = dead,
                    Announcer = announcer,
                    DebugPanel = debug,
                    ResultUI = banner.Require<ResultUI>(),
                }
            );
    }

    // A button, and for an item its fold-out control and the heads that fold out.
    private static IEnumerable<AnchoredRect> Controls(SkillButton button) =>
        button.Targets is { } targets ? [button.Rect, targets.FoldOutButton.Rect, targets.Rect] : [button.Rect];

    // The wait and its caption, which no bar may hide under while the player is down.
    private static SceneObject Dead(out DeadView view, out SceneObject waiting) =>
        Kit.Dim(0.42f)
            .Named("DeadFilter")
            .With(
                Kit.Column(
                        Space.Tiny,
                        Kit.Label(HudStrings.BackIn, TextStyle.Title),
                        Kit.Disc(
                            out _,
                            Theme.PanelTop,
                            160,
                            Kit.Layer("Wait")
                                .Fill(4)
                                .With(
                                    new Shape
                                    {
                                        IsHollow = true,
                                        Radius = Shape.Round,
                                        OutlineWidth = 12,
                                        OutlineColor = Theme.Gold,
                                        FillMode = FillMode.Clockwise,
                                    },
                                    out var wait
                                ),
                            Kit.Label(out var countdown, TextStyle.Huge).Named("DeadCountdown")
                        ),
                        Kit.Label(HudStrings.DragToLook, TextStyle.Small)
                    )
                    .At(Anchor.Bottom, 0, 112)
                    .OnShow(Motion.Enter(0, -160), 0.4f, Ease.OutBack)
                    .Out(out waiting)
            )
            .OnShow(Motion.Fade(0, 1), 0.4f)
            .With(new MovingCameraUI { MovingRate = -48 }, out var filter)
            .With(
                new DeadView
                {
                    DeadFilter = filter,
                    DeadCountdownText = countdown,
                    Wait = wait,
                },
                out view
            )
            .Hidden();

    /// <summary>
    /// Starts 320 down from the corner that it shares with the small map, whose picture grows to
    /// 248 at most. As a child of the game layer it stays unseen until InitUI fades that in, though
    /// its texts are refreshed before then.
    /// </summary>
    private static SceneObject Debug(out DebugPanel panel) =>
        Kit.Column(
                4,
                Kit.Label(out var ping, TextStyle.Small),
                Kit.Label(out var turn, TextStyle.Small),
                Kit.Label(out var crc, TextStyle.Small),
                Kit.Label(out var fps, TextStyle.Small),
                Kit.Button("EndMatch", out var end, ButtonStyle.Danger, HudStrings.EndMatch)
            )
            .Named("Debug")
            .Align(Anchor.TopLeft)
            .With(
                new DebugPanel
                {
                    PingText = ping,
                    TurnText = turn,
                    CrcText = crc,
                    FpsText = fps,
                    EndButton = end,
                },
                out panel
            );
}

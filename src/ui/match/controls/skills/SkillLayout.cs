/*
 * Builds the six slots of the skill bar, the teammates' heads and the item introduction, and hands
 * them to one SkillUI. Slots 0 to 2 are skills and 3 to 5 are items; both kinds share Slot and
 * Face, and an item adds a fold-out button and its targets. The pieces reach their components
 * through out parameters, so each must be built before the component that refers to it.
 */
namespace Varnhold.UI;

/// <summary>The skill bar, measured from the bottom-right corner of the screen.</summary>
internal static class SkillLayout
{
    private const float ItemSize = 88;
    private const float TargetSize = 80;
    private const float FoldOutSize = 48;
    /// <summary>
    /// Centres the heads over the middle item, whose centre is 124 + 44 = 168 from the right: two
    /// heads of 80 that start at 84 are centred at 164 plus half the row's gap.
    /// </summary>
    private const float HeadsRight = 84;
    private const float HeadsBottom = 520;

    // Keys and mouse buttons stay down for about a tenth of a second, and a tap must not turn into an aim by chance.
    private const float SecondsToAim = 0.17f;

    public static SceneObject Build(out SkillUI ui)
    {
        // Skill and Item fill this array while the arguments of Kit.Box are evaluated, left to
        // right, so it is complete when SkillUI receives it and heads3 to heads5 are set before
        // they are placed.
        var buttons = new SkillButton[6];
        // The size of 456 by 480 just holds the slots: Q reaches 296 + 144 = 440 from the right
        // and item 3 reaches 388 + 88 = 476 from the bottom. The heads and the introduction start
        // above that, at 520 and 496.
        return Kit.Box(
                "Skills",
                Skill(0, Theme.Ember, 200, HudStrings.Click, Key.Space).At(Anchor.BottomRight, 56, 64),
                Skill(1, Theme.Amethyst, 144, "Q", Key.Q).At(Anchor.BottomRight, 296, 48),
                Skill(2, Theme.Blue, 144, "E", Key.E).At(Anchor.BottomRight, 256, 228),
                Item(3, "1", Key.Digit1, out var heads3).At(Anchor.BottomRight, 216, 388),
                Item(4, "2", Key.Digit2, out var heads4).At(Anchor.BottomRight, 124, 340),
                Item(5, "3", Key.Digit3, out var heads5).At(Anchor.BottomRight, 24, 316),
                // Every item's heads fold out in one place, over the middle item, so that a teammate is always found
                // in the same spot.
                heads3.At(Anchor.BottomRight, HeadsRight, HeadsBottom),
                heads4.At(Anchor.BottomRight, HeadsRight, HeadsBottom),
                heads5.At(Anchor.BottomRight, HeadsRight, HeadsBottom),
                Introduction(out var introduction).At(Anchor.BottomRight, 328, 496)
            )
            .Size(456, 480)
            .With(new SkillUI { SkillButtons = buttons, ItemIntroduction = introduction }, out ui);

        SceneObject Skill(int slot, Color color, float size, Wording cap, Key key) =>
            Slot(slot, color, size, cap, out var face)
                .With(
                    new SkillButton
                    {
                        Face = face,
                        Keys = [key],
                        LongPressThreshold = SecondsToAim,
                    },
                    out buttons[slot]
                );

        // The heads stand apart from their button, not in it, so that they neither shake nor light up with it.
        SceneObject Item(int slot, Wording cap, Key key, out SceneObject heads)
        {
            // The fold-out button comes first because ItemTargets needs it and its arrow, and the
            // SkillButton in turn needs those targets.
            var foldOut = FoldOut(out var foldOutButton, out var arrow);
            heads = Targets(slot, foldOutButton, arrow, out var targets);
            return Kit.Box(
                    "Item" + slot,
                    Slot(slot, Theme.Muted, ItemSize, cap, out var face)
                        .With(
                            new SkillButton
                            {
                                Face = face,
                                Keys = [key],
                                Targets = targets,
                                LongPressThreshold = 0.3f,
                            },
                            out buttons[slot]
                        ),
                    foldOut.At(Anchor.Top, 0, -34)
                )
                .Size(ItemSize);
        }
    }

    /// <summary>
    /// The arrow is the first Image in the button's tree, and First throws if there is none.
    /// ItemTargets swaps its icon between up and down, so no other image may come before it.
    /// </summary>
    private static SceneObject FoldOut(out Button button, out Image arrow)
    {
        var node = Kit.RoundButton("FoldOut", out button, Icons.Up, ButtonStyle.Secondary, FoldOutSize);
        arrow = node.AllInTree<Image>().First();
        return node;
    }

    private static SceneObject Slot(int slot, Color color, float size, Wording cap, out SkillFace face) =>
        Kit.Box("Skill" + slot, Face(color, size, out face), Kit.KeyCap(cap).At(Anchor.Bottom, 0, -24))
            .Size(size)
            .Set<AnchoredRect>(rect => rect.IsRound = true);

    /// <summary>
    /// Most measures grow with the button: at size 200 the inner disc is filled with 15, the
    /// picture with 32 and the text is 68 high, while at 88 the text is 30. The cover starts fully
    /// clear and the rings and the pie are only shapes here; SkillFace.Show drives the cover, the
    /// sweep and the time left, and EndCooldown replays the flash.
    /// </summary>
    private static SceneObject Face(Color color, float size, out SkillFace face) =>
        Kit.Disc(
                out _,
                color,
                size,
                Kit.Patch(out _, Color.Lerp(color, Theme.PanelBottom, 0.25f), Shape.Round).Fill(4 + size * 0.055f),
                Kit.Picture(out var icon).Fill(size * 0.16f),
                Kit.Patch(out var cover, Theme.Ink.WithAlpha(0), Shape.Round).Fill(2),
                Pie(out var sweep, Theme.Ink.WithAlpha(0.72f), FillMode.CounterClockwise),
                Ring(out var timeLeft, Theme.Gold),
                Kit.Label(out var text, TextStyle.Strong.Sized(MathF.Round(size * 0.34f))).Fill(),
                Ring(out _, Theme.Text)
                    .OnShow(Motion.Scale(1, 1.35f), 0.35f)
                    .OnShow(Motion.Fade(1, 0), 0.35f)
                    .Hidden()
                    .Out(out var flash),
                Arrows.Build(48).Out(out var aimMark)
            )
            .Set<Shape>(disc => (disc.Lip, disc.Gloss, disc.OutlineWidth) = (Theme.Lip, 0.2f, 5))
            .With(new TweenAnimation(Motion.Shake(new Vector3(7, 0, 0), swings: 2), 0.2f), out var refusal)
            .With(
                new SkillFace
                {
                    Icon = icon,
                    Cover = cover,
                    Sweep = sweep,
                    Text = text,
                    AimMark = aimMark,
                    TimeLeft = timeLeft,
                    ReadyFlash = flash,
                    Refusal = refusal,
                },
                out face
            );

    /// <summary>
    /// Starts empty, so that nothing is drawn over the picture until a fill amount is set.
    /// </summary>
    private static SceneObject Pie(out Shape pie, Color color, FillMode mode) =>
        Kit.Patch(out pie, color, Shape.Round)
            .Fill(3)
            .Set<Shape>(shape => (shape.FillMode, shape.FillAmount) = (mode, 0));

    /// <summary>
    /// Unlike Pie, this leaves the fill amount as it comes: SkillFace sets it for the time left,
    /// but not for the flash.
    /// </summary>
    private static SceneObject Ring(out Shape ring, Color color)
    {
        ring = Kit.Highlight(color, Shape.Round).Require<Shape>();
        ring.FillMode = FillMode.Clockwise;
        return ring.SceneObject;
    }

    private static SceneObject Targets(int slot, Button foldOut, Image arrow, out ItemTargets targets)
    {
        // Two heads suffice for a team of three without the player. Their order matters, as
        // SetHeroes hands out teammates from the first to the last.
        SkillTargetButton[] buttons = [Target("Target0"), Target("Target1")];
        return Kit.Row(Space.Tiny, buttons.Select(button => button.SceneObject))
            .Named("Targets" + slot)
            .With(new TweenAnimation(Motion.Scale(0, 1), 0.16f) { Ease = Ease.OutBack }, out var foldOutTween)
            .With(
                new ItemTargets
                {
                    Buttons = buttons,
                    FoldOut = foldOutTween,
                    FoldOutButton = foldOut,
                    FoldOutArrow = arrow,
                },
                out targets
            )
            .Hidden();
    }

    /// <summary>
    /// The shade's 0.4 has its counterpart in SkillFace.CoverAlpha, so the two must change
    /// together. Badge, progress and shade all start hidden.
    /// </summary>
    private static SkillTargetButton Target(string name) =>
        HeroBadge
            .Build(out var badge, TargetSize)
            .With(
                Pie(out var progress, Theme.Gold.WithAlpha(0.65f), FillMode.Clockwise).Hidden(),
                // As dark as a skill button that cannot be cast at the moment, so that both read as "not now".
                Kit.Patch(out var shade, Theme.Ink.WithAlpha(0.4f), Shape.Round).Fill(2).Named("Shade").Hidden()
            )
            .Clickable(name, out var button)
            .Hidden()
            .Add(
                new SkillTargetButton
                {
                    Button = button,
                    Badge = badge,
                    Progress = progress,
                    Shade = shade,
                }
            );

    /// <summary>
    /// Hidden until ItemIntroduction.Show is given a skill; a null skill hides it again.
    /// </summary>
    private static SceneObject Introduction(out ItemIntroduction introduction) =>
        Kit.Panel(
                Kit.Label(out var title, TextStyle.Strong.In(Theme.Gold)).FillWidth().Align(Anchor.Left),
                Kit.Label(out var description, TextStyle.Note.In(Theme.Text)).FillWidth().Align(Anchor.Left)
            )
            .Named("ItemIntroduction")
            .Width(480)
            .AsColumn(Space.Tiny, Space.Medium)
            .OnShow(Motion.Scale(0.7f, 1), Theme.EaseIn, Ease.OutBack)
            .With(new ItemIntroduction { Title = title, Description = description }, out introduction)
            .Hidden();
}

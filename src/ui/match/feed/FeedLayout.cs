/*
 * Assembles the kill feed column and the buff row, and hands their widgets the builders they copy
 * from. BuildEntry and BuildBuff are passed as templates, so entries and icons appear only when
 * KillMessageUI or BuffUI asks for a copy.
 */
namespace Varnhold.UI;

/// <summary>The kill feed and the row of buffs.</summary>
internal static class FeedLayout
{
    public static SceneObject KillFeed(out KillMessageUI feed) =>
        Kit.Column(Space.Small)
            .Named("KillFeed")
            .Align(Anchor.TopRight)
            .With(new KillMessageUI { Template = new(BuildEntry) }, out feed);

    public static SceneObject Buffs() =>
        Kit.Row(Space.Tiny).Named("Buffs").With(new BuffUI { IconTemplate = new(BuildBuff) });

    /// <summary>
    /// The message starts hidden beside a visible sword; KillMessageItem.SetData then shows one or
    /// the other, never both. AtMost caps the label at 280, so longer announcements wrap.
    /// </summary>
    private static KillMessageItem BuildEntry() =>
        Kit.Pill(
                HeroBadge.Build(out var killer, 60),
                Kit.Icon(out var sword, 48, "UI/Emblem/Sword"),
                Kit.Label(out var message, TextStyle.Small.Wrapping()).AtMost(280).Hidden(),
                HeroBadge.Build(out var victim, 60)
            )
            .Named("KillMessage")
            .Height(72)
            .Padding(new Insets(Space.Small, 0))
            .OnShow(Motion.Enter(320, 0), 0.3f, Ease.OutBack)
            .Add(
                new KillMessageItem
                {
                    Killer = killer,
                    Victim = victim,
                    KillIcon = sword,
                    MessageText = message,
                }
            );

    private static Image BuildBuff() =>
        Kit.Icon(out _, 68).OnShow(Motion.Scale(0, 1), 0.25f, Ease.OutBack).Require<Image>();
}

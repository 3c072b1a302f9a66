/*
 * Builds the popup for a new level: a star with the level number on one side of the hero and the
 * reward panel on the other, inside the frame that Celebration.AroundHero supplies. The pieces go
 * into a LevelUpUI, whose SetData fills them.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="LevelUpUI"/>.</summary>
internal static class LevelUpLayout
{
    /// <summary>
    /// Used with both signs, so star and reward stay at equal distances from the hero.
    /// </summary>
    private const float Aside = 560;

    /// <summary>
    /// The reward panel is handed over as a whole, so LevelUpUI can hide title, icon and text
    /// together. It pops in from 0.5 to 0.85 seconds, while the star is still swinging until 1.05.
    /// </summary>
    public static SceneObject Build() =>
        Celebration
            .AroundHero("LevelUpUI", Theme.Gold, out var heading, out var stage, out var caption)
            .With(
                Kit.Icon("UI/Emblem/Star", 380)
                    .With(Kit.Label(out var level, TextStyle.Banner).At(Anchor.Center, 0, -12))
                    .At(Anchor.Center, -Aside, 40)
                    .OnShow(Motion.Scale(0, 1), 0.8f, Ease.OutElastic, delay: 0.25f),
                Kit.Panel(
                        Kit.Label(ResultStrings.Reward, TextStyle.Title.In(Theme.Gold)).FillWidth(),
                        Kit.Icon(out var icon, 192).Looping(Motion.Scale(1, 1.07f), 0.8f),
                        Kit.Label(out var text, TextStyle.Strong.Wrapping()).FillWidth()
                    )
                    .Named("Reward")
                    .Width(400)
                    .AsColumn(Space.Small, Space.Medium)
                    .At(Anchor.Center, Aside, 40)
                    .OnShow(Motion.Scale(0, 1), 0.35f, Ease.OutBack, delay: 0.5f)
                    .Out(out var reward),
                Celebration.Button("Great", out var close, RewardStrings.Great)
            )
            .With(
                new LevelUpUI
                {
                    Stage = stage,
                    Heading = heading,
                    LevelUpText = caption,
                    LevelNumber = level,
                    RewardItem = reward,
                    ItemIcon = icon,
                    ItemAmountText = text,
                    CloseButton = close,
                }
            );
}

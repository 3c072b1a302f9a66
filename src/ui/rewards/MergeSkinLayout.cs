/*
 * Builds the popup hidden, so that it can be filled through Init before it is seen, and hands the
 * widget the heading, stage, name and button made along the way.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="MergeSkinUI"/>.</summary>
internal static class MergeSkinLayout
{
    public static SceneObject Build() =>
        Celebration
            .AroundHero("MergeSkinUI", Theme.Amethyst, out var heading, out var stage, out var name)
            .With(Celebration.Button("Great", out var close, RewardStrings.Great))
            .Hidden()
            .With(
                new MergeSkinUI
                {
                    Heading = heading,
                    SkinName = name,
                    Stage = stage,
                    CloseButton = close,
                }
            );
}

/*
 * Builds the rate dialog and hands its two buttons to RateInvitationUI, which opens the store page
 * or just hides the prompt.
 */
namespace Varnhold.UI;

/// <summary>The rate prompt: five stars and a question.</summary>
internal static class RateInvitationLayout
{
    public static SceneObject Build()
    {
        var prompt = Kit.Dialog(
            "RateInvitation",
            out var title,
            width: 920,
            Kit.Row(Space.Tiny, Enumerable.Range(0, 5).Select(Star)),
            Kit.Label(SettingStrings.RateText, TextStyle.Body).FillWidth(),
            Kit.Row(
                Space.Large,
                Kit.Button("NotNow", out var notNow, ButtonStyle.Secondary, SettingStrings.NotNow).OnKey(Key.Escape),
                Kit.Button("Rate", out var rate, ButtonStyle.Primary, SettingStrings.Rate)
            )
        );
        title.Follow(SettingStrings.RateTitle);
        return prompt.With(new RateInvitationUI { RateButton = rate, NotNowButton = notNow });
    }

    /// <summary>
    /// Sizes fall off from the middle star: 112, 136, 160, 136, 112 for index 0 to 4. The delay
    /// grows by 0.08 per star, from 0.15 to 0.47, so they pop up from first to last.
    /// </summary>
    private static SceneObject Star(int index) =>
        Kit.Icon("UI/Emblem/Star", 160 - 24 * Math.Abs(index - 2))
            .OnShow(Motion.Scale(0, 1), 0.3f, Ease.OutBack, 0.15f + 0.08f * index);
}

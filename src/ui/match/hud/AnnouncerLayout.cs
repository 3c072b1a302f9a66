/*
 * Builds the briefing panel and four large words, all hidden at first, and wires them into an
 * Announcer that decides when each appears. Every word comes from Word, which gives it the shared
 * style and a scaling entrance. The count, the start and the knockout also go through Passing,
 * which makes them fade and switch themselves off. The finish has no such fade and stays until the
 * Announcer hides it.
 */
namespace Varnhold.UI;

/// <summary>The large words of a match. They stand above the middle, where the player's hero is.</summary>
internal static class AnnouncerLayout
{
    /// <summary>
    /// Only the finish keeps this offset from Word; the other three words call At again to hang
    /// from the top edge.
    /// </summary>
    private const float AboveHero = 300;
    private const float StartSize = 136;
    private const float StartDrop = 128;

    public static SceneObject Build(out Announcer announcer) =>
        Kit.Layer(
                "Announcer",
                Kit.Panel(Kit.Label(out var team, TextStyle.Heading), Kit.Label(out var goal, TextStyle.Strong))
                    .Named("Briefing")
                    .AsColumn(0, new Insets(Space.Huge, Space.Medium))
                    .At(Anchor.Bottom, 0, 152)
                    .OnShow(Motion.Scale(0, 1), 0.35f, Ease.OutBack)
                    .Hidden()
                    .Out(out var briefing),
                // The count and the start stand between the scoreboard and the name over the player's hero.
                Word(out var count, "Countdown", default, StartSize, Theme.Text)
                    .At(Anchor.Top, 0, StartDrop)
                    .Passing(after: 0.7f),
                Word(out var go, "Go", HudStrings.Go, StartSize, Theme.Gold)
                    .At(Anchor.Top, 0, StartDrop)
                    .Passing(after: 0.6f),
                Word(out var knockout, "Knockout", HudStrings.Knockout, 72, Theme.Gold)
                    .At(Anchor.Top, 0, 144)
                    .Passing(after: 0.9f),
                Word(out var finish, "Finish", HudStrings.Finish, 160, Theme.Gold)
            )
            .With(
                new Announcer
                {
                    Briefing = briefing,
                    TeamText = team,
                    GoalText = goal,
                    ReadyCountdown = count,
                    GoObj = go.SceneObject,
                    Knockout = knockout.SceneObject,
                    FinishText = finish.SceneObject,
                },
                out announcer
            );

    private static SceneObject Word(out Label label, string name, Wording text, float size, Color color) =>
        Kit.Label(out label, TextStyle.Banner.Sized(size).In(color), text)
            .Named(name)
            .AtMost(1600)
            .At(Anchor.Center, 0, AboveHero)
            .OnShow(Motion.Scale(0.2f, 1), 0.28f, Ease.OutBack)
            .Hidden();

    /// <summary>
    /// The fade plays on each showing, waits for the delay, then runs for 0.25 seconds. The
    /// countdown is gone after 0.7 + 0.25 = 0.95 seconds, just before the next number is due.
    /// </summary>
    private static SceneObject Passing(this SceneObject word, float after)
    {
        var fade = word.Add(new TweenAnimation(Motion.Fade(1, 0), 0.25f) { Delay = after, PlaysOnShow = true });
        fade.Completed += () => word.SetActive(false);
        return word;
    }
}

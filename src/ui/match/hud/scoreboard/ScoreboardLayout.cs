/*
 * Builds the strip of hero places, scores and clock, and binds its widgets to one Scoreboard.
 * Build makes the heroes first, because the same array is split between the two teams' rows and
 * handed whole to the Scoreboard, which looks heroes up by slot. The small builders below each
 * return a scene object and give out the label or widget that Build needs.
 */
namespace Varnhold.UI;

/// <summary>The strip along the top of a match.</summary>
internal static class ScoreboardLayout
{
    private const float HeadSize = 88;

    public static SceneObject Build(out Scoreboard scoreboard)
    {
        // Gathered into an array at once: a lazy sequence would build a second set of heroes when
        // read again.
        HeroStatus[] heroes = [.. Enumerable.Range(0, GameSetting.GamePlayerCount).Select(Hero)];
        var panel = Kit.Panel(
                Score(out var blue, "BlueScore", Theme.Blue).At(Anchor.Left, 24),
                Clock(out var clock),
                Score(out var red, "RedScore", Theme.Red).At(Anchor.Right, 24)
            )
            .Size(448, 96)
            .With(new ScoreUI { BlueText = blue, RedText = red }, out var score);
        // The first PerTeam slots stand left of the panel and the rest right of it, so the slot
        // numbers must run team by team.
        var strip = Kit.Row(Space.Medium, Team(heroes[..HeroSlots.PerTeam]), panel, Team(heroes[HeroSlots.PerTeam..]))
            .Named("Scoreboard")
            .Align(Anchor.Top)
            .With(
                new Scoreboard
                {
                    Score = score,
                    Clock = clock,
                    Heroes = heroes,
                },
                out scoreboard
            );
        strip.Group.BlocksPointer = false;
        return strip;
    }

    /// <summary>
    /// The box is what ScoreUI scales for the leader, through the label's parent, while the punch
    /// scales the label itself. Without it the two motions would fight over one scale.
    /// </summary>
    private static SceneObject Score(out Label text, string name, Color color) =>
        Kit.Box("Score", Kit.Label(out text, TextStyle.Heading.In(color), "0").Named(name)).Size(88);

    /// <summary>
    /// Two runs with a yoyo swell the time and bring it back, 0.3 seconds in all, well within the
    /// second before the next beat.
    /// </summary>
    private static SceneObject Clock(out MatchClock clock) =>
        Kit.Column(
                0,
                Kit.Label(out var time, TextStyle.Title)
                    .Named("Clock")
                    .With(new TweenAnimation(Motion.Scale(1, 1.2f), 0.15f) { Runs = 2, Yoyo = true }, out var alert),
                Kit.ProgressBar(out var bar, Theme.Gold).Size(128, 16)
            )
            .With(
                new MatchClock
                {
                    TimeText = time,
                    TimeBar = bar,
                    TimeAlertTween = alert,
                },
                out clock
            );

    /// <summary>
    /// The width is fixed, so places still hidden do not shift the panel off centre. Three heroes
    /// would get 3 * (88 + 12) = 300.
    /// </summary>
    private static SceneObject Team(HeroStatus[] heroes) =>
        Kit.Row(12, heroes.Select(hero => hero.SceneObject)).Width(HeroSlots.PerTeam * (HeadSize + 12));

    /// <summary>
    /// Hidden until SetHero fills the slot, so one without a hero stays blank.
    /// </summary>
    private static HeroStatus Hero(int slot) =>
        Kit.Column(
                12,
                Kit.Portrait(out var head, out var tile, HeadSize)
                    .With(Kit.Label(out var deadText, TextStyle.Heading.Sized(52)).Named("DeadText").Hidden())
                    .With(new HeroBadge { Background = tile, Head = head }, out var badge),
                Lives(out var lives)
            )
            .Named("Hero" + slot)
            .Hidden()
            .Add(
                new HeroStatus
                {
                    Badge = badge,
                    DeadText = deadText,
                    Lives = lives,
                }
            );

    private static SceneObject Lives(out LifePoints lives)
    {
        // LifePoints switches the pips and not the discs around them, so a lost life leaves its
        // empty disc behind.
        SceneObject[] pips = [.. Enumerable.Range(0, HeroComponent.StartingLifePoints).Select(_ => Pip())];
        return Kit.Row(1, pips.Select(pip => Kit.Disc(out _, Theme.PanelTop, 20, pip)))
            .With(new LifePoints { Images = pips }, out lives);

        static SceneObject Pip() => Kit.Patch(out _, Theme.Gold, Shape.Round).Named("Life").Fill(3.5f);
    }
}

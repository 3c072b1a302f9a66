/*
 * Covers a hero's life from spawning through damage, healing, hiding and death to its return, with
 * the score and experience that a death brings. The tests arrange a TestMatch, act through Hurt,
 * Kill and PlaceAt, and read the heroes and the tally. Players 1 to 3 are Blue and 4 to 6 Red, and
 * scores are written as (Blue, Red). Times are counted in frames, 30 to the second.
 */
namespace Varnhold.Match.Tests;

public sealed class HeroLifeTests
{
    [Fact]
    public void Heroes_spawn_apart_and_the_last_tile_goes_to_the_last_hero()
    {
        using var match = new TestMatch(arrange: match => match.Stage.Players[1].SkinId = 102);

        Assert.Equal(6, StageEntitiesHelper.GetAllHeroEntities().DistinctBy(hero => hero.Position).Count());
        Assert.Equal(new FixedVector3(23, 0, -27), match[6].Position);
        Assert.Equal([11, 12, 501, 1500, 1501, 1502], match[1].Hero.Skills);
        Assert.Equal((1000, 1150, 107), (match[1].Hp, match[2].Hp, match[2].Get<AttackPointComponent>().Atk));
    }

    [Fact]
    public void A_match_goes_on_with_too_few_spawn_tiles_an_empty_seat_and_unknown_choices()
    {
        using var match = new TestMatch(
            new MapData { Size = new(20, 20) }.With(TileType.Team1Player, 5, 5),
            arrange: match =>
            {
                // The errors arise while the match is being built, so they must be expected here,
                // before the heroes exist. The single Blue tile goes to member 0, and member 1 is
                // the first to lack one.
                match.ExpectError("Map data error: Team Blue member 1 doesn't exist.").ExpectError("Map data error");
                (match.Stage.Players[0].SkinId, match.Stage.Players[0].SkillId) = (-4, 0);
                match.Stage.Players[5] = null!;
            }
        );

        Assert.Equal(5, StageEntitiesHelper.GetAllHeroEntities().Count(hero => hero.Hero.State == HeroState.Alive));
        // Unknown choices fall back to skin 101 and skill 501; the chosen skill sits at index 2 of
        // the hero's skills.
        Assert.Equal((101, 501), (match[1].Hero.SkinId, match[1].Hero.Skills[2]));
    }

    [Fact]
    public void A_kill_scores_and_levels_the_killers_team_and_the_victim_returns_invincible()
    {
        using var match = new TestMatch();
        var (deaths, waits) = (new List<HeroDeath>(), new List<int>());
        MatchEvents.OnHeroDead.AddListener(deaths.Add);
        GameEvents.OnPlayerDead.AddListener(waits.Add);
        match.SkipOpening();
        match.Hurt(match[6], 500);

        match.Kill(match[1], by: match[5]);

        Assert.Equal([new HeroDeath(TeamType.Red, 1, null, TeamType.Blue, 0)], deaths);
        Assert.Equal([60], waits);
        Assert.Equal((0, 1), match.Score);
        Assert.Equal((1, 1), (match.Tally.KillingCount[5], match.Tally.DeathCount[1]));
        // Player 6 did not strike the blow but levels up with its team, and its current health
        // rises with the level, from 500 to 600.
        Assert.Equal((2, 600), (match[6].Hero.Level, match[6].Hp));

        Assert.Equal(60, match.RunUntil(() => match[1].Hero.State == HeroState.Invincible));
        // A hit during the invincible time takes nothing off the full 1000.
        match.Hurt(match[1], 100);
        Assert.Equal((1000, 3), (match[1].Hp, match[1].Hero.LifePoint));
        Assert.Equal(30, match.RunUntil(() => match[1].Hero.State == HeroState.Alive));
    }

    [Fact]
    public void A_golems_kill_scores_for_the_victims_enemies_but_for_no_player()
    {
        using var match = new TestMatch();

        // With no killer named, the point still goes to the other team, but no player's count
        // grows.
        match.Kill(match[4]);

        Assert.Equal((1, 0), match.Score);
        Assert.Empty(match.Tally.KillingCount);
    }

    /// <summary>
    /// Such a kill leaves 8 points at 8 and takes no further life. At 9 it does count, since it
    /// brings the tenth point, and the lives drop to -1. The killer's own count grows in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 0)]
    [InlineData(9, 10, -1)]
    public void A_hero_with_no_lives_left_is_worth_only_the_winning_point(int before, int after, int lives)
    {
        using var match = new TestMatch();
        match.Tally.Scores[TeamType.Red] = before;
        match[1].Hero.LifePoint = 0;

        match.Kill(match[1], by: match[4]);

        Assert.Equal((after, lives, 1), (match.Score.Red, match[1].Hero.LifePoint, match.Tally.KillingCount[4]));
    }

    [Fact]
    public void Experience_stops_at_the_cap_and_reaches_the_dead()
    {
        using var match = new TestMatch();
        match.SkipOpening();
        match.Kill(match[2]);

        MatchEvents.OnHeroExpUp.Dispatch(TeamType.Blue, 750);

        // The experience lifts the dead hero to level 4, where none is left over, but must not
        // revive it: health stays 0 until it returns with the 1600 of its new level.
        Assert.Equal((4, 0, 0), (match[2].Hero.Level, match[2].Hero.Exp, match[2].Hp));
        match.RunUntil(() => match[2].Hero.State != HeroState.Dead);
        Assert.Equal(1600, match[2].Hp);
    }

    [Fact]
    public void A_dune_heals_only_while_the_hero_in_it_is_hurt()
    {
        using var match = new TestMatch(TestMaps.Field().With(TestMaps.Dune(1), 29, 29));
        match[1].PlaceAt(0, 0);
        match.Run(2);
        Assert.Null(match[1].Hero.DuneDot);

        match.Hurt(match[1], 500);
        match.Run(35);
        // The dune has given back 200 of the 500 lost. The same 700 after 90 frames outside shows
        // that the healing ends on leaving.
        Assert.Equal(700, match[1].Hp);

        match[1].PlaceAt(10, 0);
        match.Run(90);
        Assert.Equal(700, match[1].Hp);
    }

    /// <summary>
    /// In the open, 11.5 units are within sight and 12.5 are not. An enemy in a dune stays hidden
    /// from a watcher 3.5 away outside it. The dunes around 0 and 5 share the number 1, so heroes
    /// in them see each other, while the one around 10 has number 2 and hides its enemy from the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(-3.5, -15, true)]
    [InlineData(-3.5, -16, false)]
    [InlineData(-3.5, 0, false)]
    [InlineData(0, 0.5, true)]
    [InlineData(5, 0, true)]
    [InlineData(10, 0, false)]
    public void Enemies_are_seen_within_range_unless_they_hide_in_another_dune(
        double watcherX,
        double enemyX,
        bool seen
    )
    {
        var map = TestMaps
            .Field()
            .With(TestMaps.Dune(1), 29, 29)
            .With(TestMaps.Dune(1), 34, 29)
            .With(TestMaps.Dune(2), 39, 29);
        using var match = new TestMatch(map);

        match[2].PlaceAt(watcherX, 0);
        match[4].PlaceAt(enemyX, 0);
        match.Run();

        Assert.Equal(seen, match[4].IsSeen);
        Assert.True(match[2].IsSeen);
    }

    [Fact]
    public void A_supply_point_heals_the_first_living_hero_and_returns_on_time()
    {
        using var match = new TestMatch(TestMaps.Field().With(TestMaps.Supply(seconds: 10), 30, 30));
        var supply = match.First<SuppliesComponent>().Get<SuppliesComponent>();
        match.SkipOpening();
        match.Hurt(match[1], 700);
        match.Kill(match[2]);
        // A dead hero on the point must not use it up.
        match[2].PlaceAt(0, 0);
        match.Run();
        Assert.True(supply.Alive);

        match[1].PlaceAt(0, 0);
        match.Run();
        match[1].PlaceAt(10, 0);

        // Ten seconds are 300 frames, one of which was the Run in which hero 1 took the supply. It
        // has moved away since, so its health shows one healing only, 300 + 400.
        Assert.Equal(299, match.RunUntil(() => supply.Alive));
        Assert.Equal(700, match[1].Hp);
    }
}

/*
 * Checks how a computer-driven hero picks a target, finds its way and keeps its distance, and how
 * computer players get their profiles. All but the last test start from Duel, which stops one
 * frame before the computer hero, player 6, may act; the test then sets its scene from there.
 * MindOf and RouteOf read that hero's decision and its path. Where standing still matters, a
 * StandWatch is fed from inside the RunUntil condition and so samples the hero as the match runs.
 */
using static Varnhold.EcsComponent.HeroAIComponent;
using Checksum = Varnhold.EcsSystem.Checksum;

namespace Varnhold.Match.Tests;

public sealed class ComputerHeroTests
{
    private const int FirstActiveFrame = TestMatch.OpeningFrames + 30;

    /// <summary>
    /// The box lies at the origin, so an enemy at 20 is 20 from it and 10 from the computer hero;
    /// one hundredth more and the box is chosen. At 999 health the box wins even with the enemy at
    /// 20, at 1000 it does not. At level 4 it is left alone although it is weak and the enemy is
    /// further off.
    /// </summary>
    [Theory]
    [InlineData(20, 1000, 1, false)]
    [InlineData(20.01, 1000, 1, true)]
    [InlineData(20, 999, 1, true)]
    [InlineData(25, 999, 4, false)]
    public void It_goes_for_the_box_unless_an_enemy_guards_it_or_there_is_nothing_to_learn(
        double enemyX,
        int boxHp,
        int level,
        bool wantsBox
    )
    {
        using var match = Duel(TestMaps.Field().With(TileType.IronBox, 28, 28), enemyX, computerX: 10);
        var box = match.First<IronBoxComponent>();
        match[6].Hero.Level = level;
        Assert.Null(MindOf(match).Target);

        // No Run follows, as Hurt itself takes the match into the frame in which the hero makes
        // its first choice.
        match.Hurt(box, 1500 - boxHp);

        Assert.Same(wantsBox ? box : match[1], MindOf(match).Target);
    }

    /// <summary>
    /// The computer hero stands at -15, so the enemy is 29.9 or 30 away: below 30 it attacks, from
    /// 30 on it approaches first.
    /// </summary>
    [Theory]
    [InlineData(14.9, HeroAIState.AttackTarget)]
    [InlineData(15, HeroAIState.ApproachTarget)]
    public void Without_a_box_it_hunts_the_nearest_enemy_down_around_a_wall(double enemyX, HeroAIState first)
    {
        using var match = Duel(TestMaps.Field().With(TileType.Wall10x10, 26, 26), enemyX, computerX: -15);
        match[2].PlaceAt(28, 28);
        match[3].PlaceAt(28, 28);

        match.Run();

        Assert.Equal(first, MindOf(match).State);
        match.RunUntil(() => match[1].Hero.State == HeroState.Dead);
        Assert.Equal(1, match.Tally.KillingCount[6]);
    }

    [Theory]
    [InlineData(true, HeroAIState.FindSupply)]
    [InlineData(false, HeroAIState.FindDune)]
    public void Badly_hurt_it_prefers_a_supply_point_to_a_dune_and_heals_there(bool hasSupply, HeroAIState expected)
    {
        var map = TestMaps.Field().With(TestMaps.Dune(1), 20, 40);
        using var match = Duel(hasSupply ? map.With(TestMaps.Supply(60), 10, 50) : map, enemyX: 20, computerX: 0);

        // This leaves 299 of 1000 health, so the first healing of any size ends the wait below.
        // The map with the supply point holds the dune as well, which makes the state a real
        // choice between the two.
        match.Hurt(match[6], 701);

        Assert.Equal(expected, MindOf(match).State);
        match.RunUntil(() => match[6].Hp > 299, limit: 300);
    }

    [Fact]
    public void One_that_fell_on_its_way_to_a_supply_point_finds_a_fresh_way_there_when_hurt_again()
    {
        using var match = Duel(TestMaps.Field().With(TestMaps.Supply(60), 10, 50), enemyX: 20, computerX: 0);
        match.Hurt(match[6], 701);
        match.Run(10);
        Assert.Equal(HeroAIState.FindSupply, MindOf(match).State);

        match.Kill(match[6]);
        match.RunUntil(() => match[6].Hero.State == HeroState.Alive);
        // Waits until the hero is fighting again and has no path, so that only the second injury
        // can give it one. A route left over from before its death would show as standing still,
        // of which two frames at most are allowed.
        match.RunUntil(() => MindOf(match).State == HeroAIState.AttackTarget && !RouteOf(match).HasPath);
        match.Hurt(match[6], 701);
        var watch = new StandWatch();

        match.RunUntil(
            () =>
            {
                watch.Observe();
                return match[6].Hp > 299;
            },
            limit: 600
        );
        Assert.InRange(watch.LongestStandFrames, 0, 2);
    }

    [Fact]
    public void Pressed_into_a_narrow_nook_it_starts_its_way_from_the_open_ground_at_the_mouth()
    {
        // A nook two cells wide. No cell in it or just outside is roomy enough for a way to pass, so a way from the
        // hero's own cell at the mouth leads nowhere.
        var map = TestMaps.Field().With(TileType.Wall1x1, 30, 19).With(TileType.Wall1x1, 31, 19);
        // With changes the map it is called on, so its result can be dropped here.
        for (var y = 20; y <= 25; y++)
            map.With(TileType.Wall1x1, 29, y).With(TileType.Wall1x1, 32, y);
        using var match = Duel(map, enemyX: 0, computerX: -0.5);
        AwayFromTheFight(match);
        match[1].PlaceAt(0, 29.5);
        match[6].PlaceAt(-0.5, -5.5);

        // At Z -3 the enemy at Z 29.5 is still 32.5 away, beyond the 30 at which an approach turns
        // into an attack, so the state below does not depend on how fast the hero got out.
        match.RunUntil(() => match[6].Position.Z > -3, limit: 60);

        Assert.Equal(HeroAIState.ApproachTarget, MindOf(match).State);
    }

    [Fact]
    public void Pushed_against_a_wall_off_its_way_it_finds_a_new_way_after_a_moment()
    {
        using var match = Duel(TestMaps.Field().With(TileType.Wall10x10, 26, 26), enemyX: 25, computerX: -8);
        AwayFromTheFight(match);
        // No new choice of target comes to give it a new way meanwhile.
        ConfigManager.HeroAIConfig.ReselectTargetTime = 100;
        match.Run(2);
        Assert.Equal(HeroAIState.ApproachTarget, MindOf(match).State);

        // Thrown to the wall's far side, from where its next waypoint lies straight through the wall.
        var waypoint = RouteOf(match).NextNodePos;
        match[6].PlaceAt(6.5, (double)waypoint.Z);
        match[6].HeadFor(waypoint);
        var watch = new StandWatch();

        match.RunUntil(
            () =>
            {
                watch.Observe();
                return match[6].Position.X > 7;
            },
            limit: 60
        );
        // At least 9 still frames prove that the hero really was pinned; at most 12 show that it
        // noticed and took another way.
        Assert.InRange(watch.LongestStandFrames, 9, 12);
    }

    [Fact]
    public void An_enemy_inside_a_wall_is_attacked_from_the_open_cell_beside_it()
    {
        using var match = Duel(TestMaps.Field().With(TileType.Wall5x5, 29, 29), enemyX: 0.5, computerX: -15);
        AwayFromTheFight(match);
        var physics = Contexts.Stage.GetUnique<PhysicsComponent>();
        // Lets player 1 stay inside the wall, where the physics would otherwise push it out before
        // the computer hero has chosen.
        match[1].Get<PhysicsEntityComponent>().CollisionGroup.RawValue = physics.CrossWallHeroGroup;
        match[1].PlaceAt(0.5, 0.5);
        // Just after casting both, so that only the choice of target asks for a way.
        (MindOf(match).SkillTimer, MindOf(match).SpSkillTimer) = (15, 30);

        match.Run(10);

        Assert.Equal((HeroAIState.AttackTarget, 0), (MindOf(match).State, RouteOf(match).RefreshTimer));
        // Ten frames at 6 units a second make 2 units, so a hero that set off from -15 without
        // delay is well past -14.
        Assert.True(match[6].Position.X > -14, $"It stood at {match[6].Position}.");
    }

    [Fact]
    public void How_long_it_has_been_held_still_is_part_of_the_state_that_clients_compare()
    {
        using var match = Duel(TestMaps.Field(), enemyX: 20, computerX: 0);
        var minds = Checksum.CoveredComponents().Single(covered => covered.Type == typeof(HeroAIComponent));
        var states = new List<string> { Encoded() };

        // No frame runs between the encodings, so only the field just changed can alter the bytes.
        // A field missing from the checksum would leave two of the three strings equal.
        MindOf(match).StillFrames++;
        states.Add(Encoded());
        MindOf(match).LastPosition += FixedVector3.Forward;
        states.Add(Encoded());

        Assert.Equal(3, states.Distinct().Count());

        string Encoded()
        {
            var state = new StateWriter();
            minds.Write(state);
            return Convert.ToHexString(state.Bytes);
        }
    }

    /// <summary>
    /// The enemy stands at 0, so X is the distance between them. Skin 201 backs off from 4 to 8.5,
    /// stays where it is at 6 and comes in from 12 to 7, while skin 101 closes in to 1.4.
    /// </summary>
    [Theory]
    [InlineData(201, 4, 8.5)]
    [InlineData(201, 6, 6)]
    [InlineData(201, 12, 7)]
    [InlineData(101, 12, 1.4)]
    public void A_ranged_hero_keeps_its_distance_and_a_melee_one_closes_in(int skin, double distance, double wanted)
    {
        using var match = Duel(TestMaps.Field(), enemyX: 0, distance, skin);
        MindOf(match).Target = match[1];

        Assert.Equal(wanted, (double)new HeroFootwork(match[6]).GetValidAttackPosition().X, precision: 4);
    }

    [Fact]
    public void Computer_players_get_profiles_near_the_first_humans_and_skills_they_have_unlocked()
    {
        using var client = new FixtureClient();
        var players = Enumerable
            .Range(0, 200)
            .Select(i => new PlayerHeroData("1", "", 0, 201, 3, isAI: i > 0, TeamType.Red, true) { Rank = 100 })
            .ToArray();

        new StageDataComponent { Players = players, Random = new Random(5) }.CreateAIData();

        Assert.All(
            players.Skip(1),
            player =>
            {
                Assert.InRange(player.Rank, 0, 299);
                Assert.InRange(player.WinRate, 40, 59);
                Assert.InRange(player.Level, 1, 7);
                Assert.Equal(player.CharLevelList[2], player.Level);
                Assert.InRange(
                    player.SkillId,
                    501,
                    player.Level switch
                    {
                        1 => 501,
                        2 => 502,
                        3 => 504,
                        _ => 505,
                    }
                );
            }
        );
        // The ranges above would also accept a choice that fell on the lowest skills each time;
        // this one would not.
        Assert.Contains(players, player => player.SkillId > 502);
    }

    private static HeroAIComponent MindOf(TestMatch match) => match[6].Get<HeroAIComponent>();

    private static PathFindingComponent RouteOf(TestMatch match) => match[6].Get<PathFindingComponent>();

    /// <summary>Sends Blue's other two heroes to a far corner, so that player 1 is the nearest enemy wherever it is.</summary>
    private static void AwayFromTheFight(TestMatch match)
    {
        match[2].PlaceAt(28, 28);
        match[3].PlaceAt(28, 28);
    }

    /// <summary>Player 1 and the one computer hero on the map's middle line, a frame before the computer may act.</summary>
    private static TestMatch Duel(MapData map, double enemyX, double computerX, int skin = 101)
    {
        // Five humans leave the sixth seat, index 5 in Players and match[6] here, to the computer.
        // Its skin goes in through the arranging callback, before the hero is built from it.
        var match = new TestMatch(map, humans: 5, match => match.Stage.Players[5].SkinId = skin);
        match.Run(FirstActiveFrame - 1 - match.Frame);
        match[1].PlaceAt(enemyX, 0);
        match[6].PlaceAt(computerX, 0);
        return match;
    }
}

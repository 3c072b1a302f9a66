/*
 * Follows the golem through patrol, chase, attack and return on a field with one wall beside its
 * route. xUnit creates the class anew for each test, so each has its own match, and Dispose ends
 * it. The tests place heroes near the golem, usually skip the opening during which it waits, and
 * then read its state through Mind, which looks the component up on each use.
 */
using static Varnhold.EcsComponent.GolemComponent;

namespace Varnhold.Match.Tests;

public sealed class GolemTests : IDisposable
{
    private static readonly FixedVector3 Home = new(Fixed64.Half, 0, Fixed64.Half);

    private readonly TestMatch _match = new(
        TestMaps.Field().With(TestMaps.Golem(new IntVector2(41, 31)), 30, 30).With(TileType.Wall2x2, 24, 30)
    );

    private EcsEntity Golem => _match.First<GolemComponent>();

    private GolemComponent Mind => Golem.Get<GolemComponent>();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void It_waits_out_the_opening_and_then_walks_its_route_in_a_loop()
    {
        _match.SkipOpening();
        Assert.Equal(Home, Golem.Position);

        _match.RunUntil(() => Golem.Position.X > 10);
        _match.RunUntil(() => Golem.Position.X < 1);

        Assert.Equal(GolemState.Patrol, Mind.State);
    }

    [Fact]
    public void It_stays_put_when_computer_behaviour_is_off()
    {
        ConfigManager.HeroAIConfig.EnableAI = false;

        _match.Run(300);

        Assert.Equal(Home, Golem.Position);
    }

    [Fact]
    public void It_attacks_the_earlier_of_two_equally_near_heroes_and_goes_back_when_that_one_dies()
    {
        // Both heroes are 5 away from Home. Hero 4 is placed first, yet hero 3, Blue's member 2,
        // is chosen, so the order of placing does not decide it.
        _match[4].PlaceAt(0.5, 5.5);
        _match[3].PlaceAt(0.5, -4.5);
        _match.SkipOpening();
        Assert.Equal((TeamType.Blue, 2), (Mind.TargetTeam, Mind.TargetMemberIndex));
        // Takes the other hero out of reach, so that the golem has nobody to turn to after the
        // kill.
        _match[4].PlaceAt(20, 20);

        _match.RunUntil(() => _match[3].Hero.State == HeroState.Dead);

        Assert.Equal((GolemState.Back, TeamType.None), (Mind.State, Mind.TargetTeam));
        Assert.Equal((0, 1), _match.Score);
    }

    [Fact]
    public void A_hero_against_a_wall_halts_it_for_a_while_and_each_halt_is_logged_once()
    {
        _match[1].PlaceAt(-4.4, 0);
        _match.SkipOpening();
        // A refresh timer above zero marks the halt. The hero then leaves, so that nothing but
        // this timer keeps the golem from its patrol.
        _match.RunUntil(() => Golem.Get<PathFindingComponent>().RefreshTimer > 0);
        _match[1].PlaceAt(20, 20);

        Assert.InRange(_match.RunUntil(() => Mind.State == GolemState.Patrol), 95, 110);
        Assert.Single(_match.Logged, notice => notice.Message == "no back path");
    }

    [Fact]
    public void It_asks_its_way_from_where_it_stands_though_a_hero_there_would_start_a_cell_away()
    {
        _match.SkipOpening();
        // In the cell beside the wall, where a hero's way would begin a cell further out. The physics would push the
        // golem out of the wall in the next frame, so its mind acts on this spot at once.
        var pressed = new FixedVector3((Fixed64)(-4.5), 0, Fixed64.Half);
        Golem.PlaceAt(pressed);
        _match[1].PlaceAt(-2, 5);

        new GolemMind(Golem, DesignManager.Instance.Row<DesignGolemData>(1)).Act();

        // Start must equal the spot exactly, not the centre of some roomier cell nearby.
        Assert.Equal((GolemState.Back, pressed), (Mind.State, Golem.Get<PathFindingComponent>().Start));
    }

    [Fact]
    public void It_gives_up_on_a_hero_who_flees_far_from_its_route_and_resumes_its_patrol()
    {
        _match[1].PlaceAt(0.5, 6);
        _match.SkipOpening();
        _match.RunUntil(() => Golem.Position.Z > 3);

        // Measured from Home at Z 0.5, the hero is now 9.9 away and the chase goes on for 60
        // frames; at 10.6 it is 10.1 away and a single frame ends it.
        _match[1].PlaceAt(0.5, 10.4);
        _match.Run(60);
        Assert.Equal(GolemState.Chase, Mind.State);
        _match[1].PlaceAt(0.5, 10.6);
        _match.Run();
        Assert.Equal(GolemState.Back, Mind.State);

        _match.RunUntil(() => Mind.State == GolemState.Patrol);
        Assert.True(Golem.DistanceTo(Home) < 2);
    }
}

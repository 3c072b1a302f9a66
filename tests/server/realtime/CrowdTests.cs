using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Server.Tests;

/// <summary>
/// What the real-time thread does at each look at the clock stays within a bound however many players are online, so
/// that a crowd holds up nobody's turns. The work is counted here; the bench shows its speed.
/// </summary>
public sealed class CrowdTests : IDisposable
{
    private const int Online = 2000;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-crowd-");
    private readonly FakeTimeProvider _clock = new(TestServer.StartsAt);
    private readonly Backend _backend;
    private readonly RealtimeLoop _loop;

    // What is sent to the crowd is held, and never goes out.
    private readonly Outbox _outbox = new();

    public CrowdTests()
    {
        _backend = new Backend(
            new ServerOptions
            {
                DataFolder = _folder.FullName,
                Seed = 1,
                Time = _clock,
            }
        );
        _loop = new RealtimeLoop(_clock, fault => Assert.Fail(fault.ToString()));
        _outbox.Hold();
    }

    public void Dispose()
    {
        _loop.Dispose();
        _backend.Dispose();
        _folder.Delete(recursive: true);
    }

    // Going into a room or a match is announced by nobody, so statuses are looked at for changes: a slice at each flush,
    // and each player once a round.
    [Fact]
    public void A_flush_looks_at_a_slice_of_the_players_online_and_a_round_of_flushes_at_every_one()
    {
        var presence = new Presence();
        foreach (var id in Enumerable.Range(1, Online))
            presence.Set(ConnectionOf(id), StatusWord.Online);
        var looks = new List<int>();
        var feed = new StatusFeed(
            _backend,
            presence,
            new Parties(),
            id =>
            {
                looks.Add(id);
                return Activity.Idle;
            }
        );
        // Everyone has just come online, and their lists are pushed.
        for (var flush = 0; flush < 2 * Online / StatusFeed.SweepSize + 2; flush++)
            feed.Flush(hasTime: () => true);
        Assert.False(feed.IsBehind);

        var rounds = (Online + StatusFeed.SweepSize - 1) / StatusFeed.SweepSize;
        var looked = new HashSet<int>();
        for (var flush = 0; flush < rounds; flush++)
        {
            looks.Clear();
            feed.Flush(hasTime: () => true);
            Assert.InRange(looks.Count, 1, StatusFeed.SweepSize);
            looked.UnionWith(looks);
        }
        Assert.Equal(Enumerable.Range(1, Online), looked.Order());
    }

    // Each reads its players' accounts as it moves on: from the gathering to the confirmation here, and likewise when a
    // hero choice runs out.
    [Fact]
    public void Rooms_that_could_all_move_on_at_once_take_turns_the_longest_waiting_first()
    {
        using var workers = new MatchWorkers(
            TestServer.Rules,
            TimeProvider.System,
            fault => Assert.Fail(fault.ToString())
        );
        var rooms = new Rooms(_backend, _loop, workers);
        var opened = Enumerable
            .Range(0, 3 * Rooms.MostMovingOnPerLook)
            .Select(_ =>
            {
                var id = _backend.Accounts.Create();
                var room = rooms.Open([
                    [id],
                    [],
                ]);
                room.Join(ConnectionOf(id));
                return room;
            })
            .ToList();

        for (var look = 1; look <= 3; look++)
        {
            rooms.UpdateTheRest();
            Assert.Equal(
                [.. opened.Select((_, index) => index < look * Rooms.MostMovingOnPerLook)],
                opened.ConvertAll(room => room.Phase is ConfirmationPhase)
            );
        }
    }

    // Each room reads its players' accounts as it opens.
    [Fact]
    public void A_crowd_that_searches_at_once_is_seated_a_few_rooms_at_each_look_in_the_order_in_which_it_came()
    {
        using var workers = new MatchWorkers(
            TestServer.Rules,
            TimeProvider.System,
            fault => Assert.Fail(fault.ToString())
        );
        var matchmaker = new Matchmaker(new Rooms(_backend, _loop, workers), new Parties(), new Presence(), _loop);
        var seated = new List<int>();
        var searchers = Enumerable
            .Range(0, GameSetting.GamePlayerCount * (Matchmaker.MostRoomsPerLook + 1))
            .Select(_ => _backend.Accounts.Create())
            .ToList();
        foreach (var id in searchers)
            matchmaker.Add(ConnectionOf(id), _ => seated.Add(id));

        matchmaker.Update();
        Assert.Equal(searchers[..(GameSetting.GamePlayerCount * Matchmaker.MostRoomsPerLook)], seated.Order());
        matchmaker.Update();
        Assert.Equal(searchers, seated.Order());
    }

    private Connection ConnectionOf(int accountId) =>
        new(
            peer: null!,
            _outbox,
            onSent: () => { },
            PortLimits.Shipped.MostUnacknowledgedBytes,
            new Lingering(PortLimits.Shipped, TimeSpan.FromSeconds(10))
        )
        {
            Ticket = new PlayTicket(accountId, "session", "127.0.0.1"),
        };
}

namespace Varnhold.Server.Tests;

public sealed class SessionTests : IDisposable
{
    private const int Id = 1;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-sessions-");
    private readonly Database _database;
    private readonly Sessions _sessions;

    public SessionTests()
    {
        _database = Database.Open(_folder.FullName);
        _database.Execute($"INSERT INTO accounts (id, data) VALUES ({Id}, '{{}}')");
        _sessions = new Sessions(_database, TokenSigner.Of(_database));
    }

    public void Dispose()
    {
        _database.Dispose();
        _folder.Delete(recursive: true);
    }

    // A log-in whose transaction fails after the session began, as a failed commit does, ends neither the earlier
    // id code nor the tickets that the real-time ports take from it; one that stands ends both.
    [Fact]
    public void A_log_in_that_is_rolled_back_leaves_the_earlier_one_standing_in_memory_as_in_the_file()
    {
        var idCode = _sessions.Begin(Id, DateTimeOffset.UnixEpoch);
        var ticket = _sessions.IssueTicket(Id, "host");

        Assert.Throws<Refusal>(() =>
            _database.Atomically(() =>
            {
                _sessions.Begin(Id, DateTimeOffset.UnixEpoch);
                throw new Refusal(ResponseCode.BadRequest);
            })
        );
        Assert.True(_sessions.IsCurrent(Id, idCode));
        Assert.NotNull(_sessions.Admit(ticket));

        var later = _database.Atomically(() => _sessions.Begin(Id, DateTimeOffset.UnixEpoch));
        Assert.False(_sessions.IsCurrent(Id, idCode));
        Assert.Null(_sessions.Admit(ticket));
        Assert.True(_sessions.IsCurrent(Id, later));
        Assert.NotNull(_sessions.Admit(_sessions.IssueTicket(Id, "host")));
    }
}

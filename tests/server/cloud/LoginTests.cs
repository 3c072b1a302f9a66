/*
 * Checks how accounts are claimed, logged in to, bound to a social login and looked up, and what
 * of them reaches the database. Most tests take a player, who carries an id, a session code and
 * tokens, and then send some of these through the wrong caller or after they have been replaced.
 * Each test has a server of its own, so accounts, bindings and the allowance for new guests start
 * afresh.
 */
namespace Varnhold.Server.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_guest_comes_back_to_the_same_account_and_ends_the_older_session()
    {
        var player = _world.NewPlayer();
        // Copied before the second login, since that login ends the session that the code and the
        // token belong to.
        var (id, oldCode, oldToken) = (player.Id, player.IdCode, player.PlayToken);

        player.LogIn();

        // The list must hold this one id, so logging in again has not made a second account.
        Assert.Equal([id], _world.Server.Accounts.Ids);
        Assert.Equal(
            ResponseCode.SessionEnded,
            player.Caller.Call("VH_get_game_data", new { Id = id, IdCode = oldCode }).Code
        );
        // The older session must end on the social port too, not just for the called functions.
        var social = _world.Connect(_world.Ports.Social, TestServer.Rules.Connection.SocialKey);
        Assert.Equal(ResponseCode.SessionEnded, social.GiveToken(oldToken));
    }

    [Fact]
    public void Nobody_can_act_as_another_account()
    {
        var (ann, eve) = (_world.NewPlayer(), _world.NewPlayer());
        var anonymous = _world.NewCaller().Authenticate();

        Assert.Equal(
            ResponseCode.GuestRefused,
            anonymous.Call("VH_claim_token", new { ann.Username, eve.Password }).Code
        );
        // Ann's id and code are a matching pair here, yet they are refused, because the caller's
        // credentials were obtained without any login.
        Assert.Equal(ResponseCode.TokenExpired, anonymous.Call("VH_get_game_data", new { ann.Id, ann.IdCode }).Code);
        // Eve is logged in properly but hands over Ann's guest token, so the token must agree with
        // the caller's own login. Provider 3 goes with guest tokens and 1 with Facebook ones, as
        // the binding test also shows.
        Assert.Equal(
            ResponseCode.TokenExpired,
            eve.Caller.Call("VH_login_game", new { Token = ann.GuestToken, Provider = 3 }).Code
        );
        string[] functions =
        [
            "get_game_data",
            "data_update_repair",
            "Purchase",
            "ChangeSetting",
            "gm_command",
            "GetBattleResult",
            "InstantServerSync",
            "GeneralServerInfo",
            "SearchServerInfo",
        ];
        // Ann's id is paired with Eve's live code. Both spellings of the names are sent, so that
        // one body serves all the functions listed, whichever spelling they read.
        var asAnn = new JsonObject
        {
            ["Id"] = ann.Id,
            ["IdCode"] = eve.IdCode,
            ["id"] = ann.Id,
            ["id_code"] = eve.IdCode,
        };
        Assert.All(
            functions,
            name => Assert.Equal(ResponseCode.SessionEnded, eve.Caller.Call($"VH_{name}", asAnn).Code)
        );
    }

    [Fact]
    public void One_machine_makes_ten_guests_at_once_and_then_one_a_minute()
    {
        var (home, elsewhere) = (IPAddress.Parse("127.0.0.7"), IPAddress.Parse("127.0.0.8"));
        // Makes a new caller for each claim, so what runs out must be counted by address and not
        // by caller or credentials. Without a name, the claim asks for a new guest.
        ResponseCode Claim(IPAddress from, string? name = null) =>
            _world.NewCaller(from).Authenticate().Call("VH_claim_token", new { Username = name, Password = "pw" }).Code;
        var regular = _world.NewPlayer(from: home);

        // The regular player above already used one place of the burst, so one fewer is left: with
        // a burst of ten, nine more succeed.
        Assert.All(Enumerable.Range(1, NewNames.Burst - 1), _ => Assert.Equal(ResponseCode.Success, Claim(home)));
        Assert.Equal(ResponseCode.ServerBusy, Claim(home));
        // A name that the server does not know yet is registered, so it counts as a new guest too.
        Assert.Equal(ResponseCode.ServerBusy, Claim(home, "guest_from_a_lost_database"));
        Assert.Equal(ResponseCode.Success, Claim(elsewhere));
        // This name is already known, so logging in takes nothing from the allowance and is
        // expected to work while the address has none left.
        regular.LogIn();

        _world.Clock.Advance(NewNames.Interval);
        // One interval gives back one place. The two refused claims must not have used it up in
        // advance, or this one would fail as well.
        Assert.Equal(ResponseCode.Success, Claim(home, "guest_from_a_lost_database"));
        Assert.Equal(ResponseCode.ServerBusy, Claim(home));
    }

    [Fact]
    public void The_combined_functions_answer_as_the_direct_ones_do()
    {
        var player = _world.NewPlayer();
        var anonymous = _world.NewCaller().Authenticate();

        var combined = player.Call("VH_GameFunctions", new { FunctionName = "get_game_data" });
        var claim = anonymous.Call("VH_GuestFunctions", new { FunctionName = "claim_token", Password = "secret" });

        // Compares the whole replies as JSON text, so the fields must agree in their order as well
        // as in their values.
        Assert.Equal(player.Call("VH_get_game_data").ToJsonString(), combined.ToJsonString());
        Assert.Equal(ResponseCode.Success, claim.Code);
        Assert.Equal(ResponseCode.BadRequest, player.Call("VH_GameFunctions", new { FunctionName = "nothing" }).Code);
    }

    [Fact]
    public void Binding_asks_before_it_overwrites_and_can_be_sent_twice()
    {
        var (first, second) = (_world.NewPlayer(), _world.NewPlayer());
        var caller = _world.NewCaller();
        var token = caller.SocialToken("facebook", "ann");
        caller.Authenticate(Caller.LoginsOf(ProviderType.Facebook, token));
        // Binds the Facebook token to the guest's account. The call goes through the caller who
        // holds the Facebook login unless another is given.
        ResponseCode Bind(Player guest, bool overwrite, Caller? through = null) =>
            (through ?? caller)
                .Call(
                    "VH_binding_account",
                    new
                    {
                        Provider = 3,
                        Token = guest.GuestToken,
                        BindingProvider = 1,
                        BindingToken = token,
                        Overwrite = overwrite,
                    }
                )
                .Code;
        // Returns the id of the account that the Facebook token leads to, which shows where the
        // binding really points.
        int LogIn() =>
            caller.Call("VH_login_game", new { Token = token, Provider = 1 })["LoginGameMetadata"]!.Int("Id");

        // The guest's own caller has no Facebook login, so it can't bind that token even though it
        // holds the guest token.
        Assert.Equal(ResponseCode.TokenExpired, Bind(first, overwrite: false, through: first.Caller));
        Assert.Equal(ResponseCode.Success, Bind(first, overwrite: false));
        Assert.Equal(ResponseCode.Success, Bind(first, overwrite: false));
        // A refusal must also leave the binding alone, so the login after it still has to reach
        // the first account.
        Assert.Equal(ResponseCode.AlreadyBound, Bind(second, overwrite: false));
        Assert.Equal(first.Id, LogIn());
        Assert.Equal(ResponseCode.Success, Bind(second, overwrite: true));
        Assert.Equal(second.Id, LogIn());
    }

    [Fact]
    public void Reports_are_kept_but_no_secret_reaches_the_disk()
    {
        var player = _world.NewPlayer();
        player.Caller.SocialToken("google", "ann");

        // The text would close a quoted string and start a new statement if it were pasted into
        // SQL. It has to come back as plain text.
        player.Call("VH_BugLogger", new { log_data = "'); DROP TABLE accounts; --" });

        using var database = Database.Open(_world.Options.DataFolder);
        Assert.Contains("DROP TABLE", database.Text($"SELECT report FROM bug_reports WHERE account = {player.Id}"));
        // The pattern also takes in the files that SQLite keeps beside the database, since recent
        // writes may still be in its write-ahead log.
        var stored = string.Concat(Directory.GetFiles(_world.Options.DataFolder, "*.db*").Select(ReadShared));
        // Finding the username proves that the text read does hold account data. Without this, the
        // checks for absent values would pass on empty text.
        Assert.Contains(player.Username!, stored);
        Assert.All(
            [player.Password, player.IdCode, player.GuestToken, "hunter22"],
            secret => Assert.DoesNotContain(secret, stored)
        );
    }

    // Anyone may report, also before logging in, so only the latest reports are kept.
    [Fact]
    public void Only_the_latest_two_hundred_reports_are_kept()
    {
        const int Kept = 200;
        var player = _world.NewPlayer();
        // Sends 201 reports, numbered 0 to 200, which is one more than is kept. Number 0 must go
        // and number 1 becomes the oldest.
        for (var count = 0; count <= Kept; count++)
            player.Call("VH_BugLogger", new { log_data = $"report {count}" });

        using var database = Database.Open(_world.Options.DataFolder);
        // The quotation marks inside the patterns make the match exact. Without the closing one,
        // "report 1" would also find reports 10 and 100.
        var (first, second) = ("%\"report 0\"%", "%\"report 1\"%");
        Assert.Equal(Kept, database.Int($"SELECT COUNT(*) FROM bug_reports"));
        Assert.Null(database.Int($"SELECT id FROM bug_reports WHERE report LIKE {first}"));
        Assert.NotNull(database.Int($"SELECT id FROM bug_reports WHERE report LIKE {second}"));
    }

    [Fact]
    public void The_lookups_name_this_host_and_a_token_that_works()
    {
        var player = _world.NewPlayer();

        var general = player.LookUp("VH_GeneralServerInfo")["InstantServerInfo"]!;
        var search = player.LookUp("VH_SearchServerInfo")["serverInfo"]!;

        Assert.Equal(
            ("127.0.0.1", _world.Ports.Social),
            (general["SocialServer"]!.Text("ip"), general["SocialServer"]!.Int("port"))
        );
        Assert.Equal(search.Int("port"), general["SearchServer"]!.Int("port"));
        // Uses the port, key and token just as the lookup gave them, so the three must work
        // together.
        Assert.Equal(
            ResponseCode.Success,
            _world.Connect(search.Int("port"), search.Text("key")).GiveToken(search.Text("token"))
        );
        Assert.False(player.LookUp("VH_InstantServerSync").Flag("isGaming"));
    }

    private static string ReadShared(string file)
    {
        // The server still has these files open for writing, so opening them without sharing both
        // reads and writes could fail.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The file ending in -shm is SQLite's shared index into the log. It holds no rows, so its
        // content is left out.
        return file.EndsWith("-shm", StringComparison.Ordinal) ? "" : reader.ReadToEnd();
    }
}

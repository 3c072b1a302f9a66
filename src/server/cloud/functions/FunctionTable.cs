/*
 * Maps each function's name to a delegate that takes the call and returns a task, filled once in
 * the constructor. FunctionService asks Has about a name from the address before it reads the
 * body, then calls RunAsync; a name taken from the body goes straight to RunAsync, which refuses
 * an unknown one. Account and lookup entries first resolve the caller through Player or Asker, so
 * a refused caller never reaches the function.
 */
namespace Varnhold.Server;

/// <summary>The cloud functions by name, each with what its caller must prove.</summary>
internal sealed class FunctionTable
{
    private readonly Dictionary<string, Func<Invocation, Task<object>>> _functions = [];
    private readonly Sessions _sessions;

    public FunctionTable(Backend backend, Logins logins, RealtimeHost realtime, Ports ports)
    {
        _sessions = backend.Sessions;
        var login = new LoginFunctions(backend, logins);
        var account = new AccountFunctions(backend, realtime);
        var lookup = new LookupFunctions(backend, realtime, ports);

        // Neither of these goes through AccountOf, so they answer callers who have no session yet.
        Add("claim_token", login.ClaimGuest);
        Add("BugLogger", new BugReports(backend).Keep);

        // These check the provider's token in their body against the caller's credentials.
        Add("login_game", login.LogIn);
        Add("binding_account", login.Bind);

        Add("get_game_data", call => account.GetData(Player(call)));
        Add("data_update_repair", call => account.Repair(Player(call)));
        Add("Purchase", call => account.Purchase(Player(call), call));
        Add("ChangeSetting", call => account.ChangeSetting(Player(call), call.Body));
        Add("gm_command", call => account.RunGmCommand(Player(call), call.Body));
        // Set directly because it is already asynchronous: Add would accept it, but would wrap the
        // unfinished task itself as the reply.
        _functions["GetBattleResult"] = call => account.GetBattleResultAsync(Player(call));

        Add("GeneralServerInfo", call => lookup.FindServers(Asker(call), call.Host));
        Add("SearchServerInfo", call => lookup.FindSearchServer(Asker(call), call.Host));
        _functions["InstantServerSync"] = call => lookup.FindRunningMatchAsync(Asker(call), call.Host);
    }

    public bool Has(string name) => _functions.ContainsKey(name);

    public Task<object> RunAsync(string name, Invocation call) =>
        _functions.TryGetValue(name, out var function)
            ? function(call)
            : throw new Refusal(ResponseCode.BadRequest, "There is no such function.");

    /// <summary>
    /// The function runs to its end before the task exists, so a Refusal is thrown from the call
    /// itself, not held in the task.
    /// </summary>
    private void Add(string name, Func<Invocation, object> function) =>
        _functions[name] = call => Task.FromResult(function(call));

    private int Player(Invocation call) => AccountOf(call, "Id", "IdCode");

    /// <summary>
    /// Lookup calls spell the same two fields in lower case, so the two helpers are not
    /// interchangeable.
    /// </summary>
    private int Asker(Invocation call) => AccountOf(call, "id", "id_code");

    // The id code proves the account. The log-in may be another's: a binding that was turned down leaves it so.
    private int AccountOf(Invocation call, string idKey, string codeKey)
    {
        // The refusals differ: no log-in at all gives TokenExpired, while an id code that isn't
        // current gives SessionEnded.
        Refusal.Unless(call.Logins.Length > 0, ResponseCode.TokenExpired);
        var id = call.Body.Int(idKey);
        Refusal.Unless(_sessions.IsCurrent(id, call.Body.Text(codeKey)), ResponseCode.SessionEnded);
        return id;
    }
}

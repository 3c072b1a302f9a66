/*
 * Logs a player in as a chain of steps, each wrapped in a StepState on the machine that
 * LoginAccountState passes in and updates. A step reports through its done callback: success makes
 * Run queue the next one, and failure ends the flow. End saves the settings and hands the result
 * to onEndFlow, after setting out for the server of a match that is still running.
 */
using Varnhold.Utility.SocialAccount;

namespace Varnhold.GameStates;

/// <summary>One log-in, from the provider's sign-in to the player's data. At most one step starts in a tick.</summary>
internal sealed class LoginFlow(
    AccountManager account,
    ISocialAccountProvider provider,
    Action<LoginFlow.LoginResultType> onEndFlow
)
{
    public enum LoginResultType
    {
        Success,
        Fail,
        Reconnect,
    }

    /// <summary>
    /// Filled by CheckIsInGame; if still null after the last step, the result is Success rather
    /// than Reconnect.
    /// </summary>
    private InstantServerSyncResponse.ServerInfoMetadata? _runningMatch;

    /// <summary>Starts its work, and later tells whether that went well.</summary>
    private delegate void Step(Action<bool> done);

    public void StartLoginAccountFlow(GameState.GameMachine machine) =>
        Run(
            machine,
            [LoginProvider, LoginCognito, LoginGame, CheckIsInGame, account.UpdateAndRepairData, account.GetGameData]
        );

    private void Run(GameState.GameMachine machine, Step[] steps)
    {
        // Splits off the first step and keeps the rest for its success. Six steps make six states,
        // and the seventh call gets an empty list and ends the flow.
        if (steps is [var step, .. var rest])
            machine.NextState(
                new StepState(step, onSuccess: () => Run(machine, rest), () => End(LoginResultType.Fail))
            );
        else
            End(_runningMatch is null ? LoginResultType.Success : LoginResultType.Reconnect);
    }

    private void LoginProvider(Action<bool> done)
    {
        Log.Info("LoginProvider");
        provider.Login(isSignedIn =>
        {
            Log.Info($"LoginProvider {isSignedIn}");
            done(isSignedIn);
        });
    }

    private void LoginCognito(Action<bool> done) => done(account.Lambda.UseLogin(provider));

    private void LoginGame(Action<bool> done) => account.LoginGame(provider, done);

    private void CheckIsInGame(Action<bool> done) =>
        ServerController.Instance.LambdaServerConnector.CheckIsInGame(
            (isInGame, server) =>
            {
                _runningMatch = isInGame ? server : null;
                // Being in no match is not a failure, so the chain goes on either way.
                done(true);
            }
        );

    private void End(LoginResultType result)
    {
        if (result == LoginResultType.Success)
            account.Db.LastProviderType = provider.Type;
        // Comes before onEndFlow, whose LoginState expects the connection to be under way. A step
        // that fails after a match was found gives Fail, and nothing is connected.
        if (result == LoginResultType.Reconnect && _runningMatch is { } match)
        {
            Log.Info($"[Reconnect] Type: {match.Type} ip: {match.Ip} port: {match.Port}");
            var server = new ServerInfo(match.Ip, match.Port, match.Token);
            LoginState.RetrievedSearchServerInfo(match.Type, server, ServerOption.Search);
        }
        account.Db.SaveSettings();
        onEndFlow(result);
    }

    private sealed class StepState(Step step, Action onSuccess, Action onFailure) : GameState
    {
        public override void Initialize() =>
            step(succeeded =>
            {
                // An answer that comes after the player was sent elsewhere, or started again, is nobody's.
                if (StateMachine is not null)
                    (succeeded ? onSuccess : onFailure)();
            });

        public override void Update() { }

        public override void Destroy() { }
    }
}

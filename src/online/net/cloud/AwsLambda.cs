namespace Varnhold.Utility.Aws;

/// <summary>The client's only road to the cloud functions. Calls run in the background and end on the main thread.</summary>
public sealed class AwsLambda
{
    internal const string FunctionPrefix = "VH_";
    internal const string FunctionNameKey = "FunctionName";
    internal const string GameFunctions = "VH_GameFunctions";
    internal const string GuestFunctions = "VH_GuestFunctions";

    private const string LATEST_QUALIFIER_NAME = "$LATEST";
    private const string DEMO_QUALIFIER_NAME = "Demo";
    private const string RELEASE_QUALIFIER_NAME = "Release";

    private readonly Dictionary<string, string> _logins = [];
    private IdentityCredentials? _credentials;
    private FunctionClient? _lambdaClient;

    /// <summary>Ends once every call made so far has.</summary>
    public Task InFlight { get; private set; } = Task.CompletedTask;

    public string QualifierName { get; } = CreateQualifierName(ConfigManager.LambdaServerConfig.Version);

    public string IdentityPoolId { get; } = GetIdentityPoolId(ConfigManager.LambdaServerConfig.Version);

    private IdentityCredentials Credentials =>
        _credentials ??= new(
            CloudConfig.Instance.IdentityAddress,
            IdentityPoolId,
            new Dictionary<string, string>(_logins),
            Clock.Calendar
        );

    private FunctionClient LambdaClient =>
        _lambdaClient ??= new(
            CloudConfig.Instance.FunctionAddress,
            CloudConfig.Instance.Region,
            Credentials,
            Clock.Calendar
        );

    /// <summary>Adds a provider's token; the next call exchanges it for that account's identity.</summary>
    public void AddLogin(string provider, string token)
    {
        _logins[provider] = token;
        ForgetIdentity();
    }

    public void ClearLogin()
    {
        _logins.Clear();
        ForgetIdentity();
    }

    /// <summary>
    /// Makes a signed-in provider's the only log-in, since one left over from another account would be linked to it.
    /// </summary>
    /// <returns>False when the provider has no token.</returns>
    public bool UseLogin(ISocialAccountProvider provider)
    {
        Log.Info("LoginCognito");
        var token = provider.Token;
        var hasToken = token.Length > 0;
        if (hasToken)
        {
            ClearLogin();
            AddLogin(provider.Name, token);
        }
        Log.Info($"LoginCognito {hasToken}");
        return hasToken;
    }

    public string GetCombineFunctionsName() => _logins.Count > 0 ? GameFunctions : GuestFunctions;

    /// <summary>Calls a game function, through the combined entry when the backend is set up that way.</summary>
    internal void InvokeGameFunctionsAsync<T>(
        string functionName,
        JsonObject payload,
        T response,
        Action<T> callback,
        Guid? requestId = null
    )
        where T : Response
    {
        var invoked = functionName;
        if (ConfigManager.LambdaServerConfig.UseCombineLambda)
        {
            if (functionName.StartsWith(FunctionPrefix, StringComparison.Ordinal))
                functionName = functionName[FunctionPrefix.Length..];
            payload[FunctionNameKey] = functionName;
            invoked = GetCombineFunctionsName();
        }
        Log.Info($"InvokeGameFunctionsAsync {functionName} ({invoked})");
        InvokeAsync(invoked, payload.ToText(), response, callback, requestId);
    }

    /// <summary>Calls a function and fills the response from its reply or from whatever went wrong.</summary>
    internal void InvokeAsync<T>(
        string functionName,
        string payload,
        T response,
        Action<T> callback,
        Guid? requestId = null
    )
        where T : Response
    {
        var client = LambdaClient;
        var request = new InvokeRequest($"{functionName}:{QualifierName}", payload, requestId);
        var invocation = Task.Run(() => client.InvokeAsync(request));
        InFlight = InFlight.IsCompleted ? invocation : Task.WhenAll(InFlight, invocation);
        MainThread.Instance.WhenDone(
            invocation,
            call =>
            {
                if (call.IsCompletedSuccessfully)
                    response.TryRead(() => response.Parse(call.Result));
                else
                    response.Parse(call.Exception?.InnerException ?? new TimeoutException());
                callback(response);
            }
        );
    }

    /// <summary>Lets go of the function client. Calls in flight still end, and the next call makes a new one.</summary>
    internal void ReleaseClient() => _lambdaClient = null;

    private static string CreateQualifierName(BackendVersion version) =>
        version switch
        {
            BackendVersion.Latest => LATEST_QUALIFIER_NAME,
            BackendVersion.Demo => DEMO_QUALIFIER_NAME,
            _ => RELEASE_QUALIFIER_NAME,
        };

    private static string GetIdentityPoolId(BackendVersion version) =>
        version is BackendVersion.Latest or BackendVersion.Demo
            ? CloudConfig.Instance.DevelopIdentityPoolId
            : CloudConfig.Instance.ReleaseIdentityPoolId;

    private void ForgetIdentity()
    {
        _credentials = null;
        ReleaseClient();
    }
}

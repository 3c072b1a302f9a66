namespace Varnhold.Account;

/// <summary>The one door to the account. Every operation returns at once and answers through its callback.</summary>
public sealed class AccountManager : Component
{
    private AccountManager() => CognitoIdp = new CognitoIdpHandler(this);

    public static AccountManager Instance => ClientScope.Current.Get(Create);

    public AwsLambda Lambda => ClientScope.Current.Get<AwsLambda>();

    /// <summary>The player's record.</summary>
    public DataStorage Db { get; } = new();

    internal FacebookLibHandler Facebook { get; } = new();
    internal GoogleLibHandler Google { get; } = new();
    internal CognitoIdpHandler CognitoIdp { get; }

    /// <summary>Logs in to the game as the account of a provider that is already signed in.</summary>
    public void LoginGame(ISocialAccountProvider provider, Action<bool> callback) =>
        new LoginGame(Lambda, Db, provider, callback).Do();

    public void GetGameData(Action<bool> callback) => new GetGameData(Lambda, Db, callback).Do();

    public void GetGameDataQuietly(Action<bool> callback) => new GetGameDataQuietly(Lambda, Db, callback).Do();

    public void UpdateAndRepairData(Action<bool> callback) => new UpdateAndRepairData(Lambda, Db, callback).Do();

    /// <param name="callback">Gets null on failure.</param>
    public void GetBattleResult(Action<BattleResultResponse?> callback) =>
        new GetBattleResult(Lambda, Db, callback).Do();

    /// <summary>Signs the guest in, making the account on first use.</summary>
    public void ClaimToken(Action<bool> callback, bool isRefresh = false) =>
        new ClaimToken(Lambda, Db, callback, isRefresh).Do();

    /// <param name="orderId">A row of the store table.</param>
    /// <param name="costChoose">Which of the row's costs to pay, 1 or 2.</param>
    /// <param name="callback">Gets the reply, a failed one too.</param>
    public void Purchase(int orderId, int costChoose, Action<ServerEventResponse> callback) =>
        new Purchase(Lambda, Db, orderId, costChoose, callback).Do();

    /// <param name="callback">Called on success only; on failure the small loading panel is closed for the caller.</param>
    public void ChangeSetting(JsonObject jsonData, Action<BattleResultResponse>? callback) =>
        new ChangeSetting(Lambda, Db, jsonData, callback).Do();

    /// <inheritdoc cref="ChangeSetting"/>
    public void GMCommand(JsonObject jsonData, Action<UpdateDataResponse>? callback) =>
        new GMCommand(Lambda, Db, jsonData, callback).Do();

    public void BindSocialAccount(
        ProviderType providerType,
        ProviderType bindingProviderType,
        Action<bool> callback,
        bool overwrite = false
    )
    {
        if (
            SocialAccountProviderFactory.Create(providerType, this) is { } original
            && SocialAccountProviderFactory.Create(bindingProviderType, this) is { } binding
        )
            new BindSocialAccount(Lambda, Db, original, binding, callback, overwrite).Do();
        else
            callback(false);
    }

    public void ReportBug(JsonObject jsonData) => new BugLogger(Lambda, Db, jsonData).Do();

    private static AccountManager Create()
    {
        var manager = new AccountManager();
        var holder = new SceneObject("AccountManagerScene");
        holder.Add(manager);
        holder.Add(new FacebookBehaviour(manager.Facebook));
        holder.KeepAcrossLoads();
        return manager;
    }
}

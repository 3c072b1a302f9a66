namespace Varnhold.UI;

/// <summary>The log-in screen. It only asks: the log-in state does the work and says which buttons to show.</summary>
public sealed class LoginUI : Behaviour
{
    public static readonly EventChannel<Type> OnLoginUIChanging = new(GameEventType.OnLoginUIChanging);

    /// <summary>The sets of buttons.</summary>
    public enum Type
    {
        SelectSocialAccount,
        UseGuestAccount,
        UseFacebookOrGoogleAccount,
    }

    public required Button Logout { get; init; }
    public required Button GuestLogin { get; init; }
    public required Button FacebookLogin { get; init; }
    public required Button GoogleLogin { get; init; }
    public required Button Start { get; init; }
    public required Button BindingFacebook { get; init; }
    public required Button BindingGoogle { get; init; }
    public required SceneObject Binding { get; init; }
    public required Dropdown Region { get; init; }
    public required Label VersionText { get; init; }
    public required Label IdText { get; init; }

    private static TestConfig Switches => ConfigManager.TestConfig;

    private static string BackendMarker =>
        ConfigManager.LambdaServerConfig.Version switch
        {
            BackendVersion.Latest => " l",
            BackendVersion.Demo => " d",
            BackendVersion.Release => " r",
            _ => "",
        };

    protected override void OnCreated()
    {
        BindingFacebook.Visible = Switches.EnableAccountBinding;
        GuestLogin.Clicked += () => Login(ProviderType.CognitoUserPool);
        FacebookLogin.Clicked += () => Login(ProviderType.Facebook);
        GoogleLogin.Clicked += () => Login(ProviderType.Google);
        Start.Clicked += () => Login(ProviderType.None);
        BindingFacebook.Clicked += () => BindSocialAccount(ProviderType.Facebook);
        BindingGoogle.Clicked += () => BindSocialAccount(ProviderType.Google);
        Logout.Clicked += GameEvents.OnLogout.Dispatch;
        VersionText.Text = $"Ver. {Platform.Instance.Device.ApplicationVersion}{BackendMarker}";
        OnLoginUIChanging.AddListener(ChangeUI);
    }

    protected override void OnEnabled() => GoogleLogin.Visible = false;

    protected override void OnStarted() => StartTask(CountryLookup.Find(SetRegionOption));

    protected override void OnDestroyed() => OnLoginUIChanging.RemoveListener(ChangeUI);

    private void ChangeUI(Type type)
    {
        var isKnown = type != Type.SelectSocialAccount;
        Logout.Visible = isKnown && Switches.EnableLogOut;
        GuestLogin.Visible = !isKnown;
        FacebookLogin.Visible = !isKnown && Switches.EnableAccountBinding;
        Start.Visible = isKnown;
        Binding.SetActive(type == Type.UseGuestAccount);
        var id = new LoadPreferences().GetInt(nameof(DataStorage.Id));
        IdText.Text = isKnown && id != 0 ? string.Create(CultureInfo.InvariantCulture, $"ID: {id}") : "";
    }

    // The country decides the region, so the list offers that one alone.
    private void SetRegionOption(string? countryCode)
    {
        if (countryCode is not null)
            Switches.DefaultRegion = RegionTypeExtensionMethod.CountryToServer(countryCode);
        Region.Options.Add(Switches.DefaultRegion.ToRegionString());
        Region.Visible = true;
    }

    private void Login(ProviderType provider) =>
        VersionGate.CheckVersion(
            SceneObject,
            () => GameEvents.OnLoginAccount.Dispatch(provider, Switches.DefaultRegion)
        );

    private void BindSocialAccount(ProviderType provider) =>
        VersionGate.CheckVersion(SceneObject, () => GameEvents.OnBindingSocialAccount.Dispatch(provider));
}

namespace Varnhold.UI;

/// <summary>Lets a guest tie the account to a provider, so that it can be reached from other devices.</summary>
internal sealed class AccountBinding : Widget
{
    public required SceneObject AccountBindingObject { get; init; }

    /// <summary>Takes the buttons' place once the account is no guest's.</summary>
    public required SceneObject BoundObject { get; init; }
    public required Button FacebookButton { get; init; }
    public required Button GoogleButton { get; init; }

    protected override void OnCreated()
    {
        FacebookButton.Clicked += () => BindSocialAccount(ProviderType.Facebook);
        GoogleButton.Clicked += () => BindSocialAccount(ProviderType.Google);
    }

    protected override void OnEnabled() => InitBindingButton();

    private void BindSocialAccount(ProviderType providerType)
    {
        GlobalScene.GetInstance().OpenSmallLoadingPanel();
        AccountManager.Instance.BindSocialAccount(
            ProviderType.CognitoUserPool,
            providerType,
            _ =>
            {
                InitBindingButton();
                GlobalScene.GetInstance().CloseSmallLoadingPanel();
            }
        );
    }

    private void InitBindingButton()
    {
        var isGuest = AccountManager.Instance.Db.LastProviderType == ProviderType.CognitoUserPool;
        AccountBindingObject.SetActive(isGuest);
        BoundObject.SetActive(!isGuest);
    }
}

namespace Varnhold.UI;

/// <summary>Invites the player to rate the game on its store page.</summary>
internal sealed class RateInvitationUI : Widget
{
    public required Button RateButton { get; init; }
    public required Button NotNowButton { get; init; }

    protected override void OnCreated()
    {
        NotNowButton.Clicked += () => Visible = false;
        RateButton.Clicked += () =>
        {
            Platform.Instance.Browser.Open(ConfigManager.ZoneConfig.GetStorePage());
            Visible = false;
        };
    }
}

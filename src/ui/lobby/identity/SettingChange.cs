using System.Text.Json.Nodes;

namespace Varnhold.UI;

/// <summary>Sends a change of the player's profile while the loading indicator is up.</summary>
internal static class SettingChange
{
    /// <param name="succeeded">Runs once the record holds the change. A failure is reported by the response policy.</param>
    public static void Send(JsonObject change, Action succeeded)
    {
        GlobalScene.GetInstance().OpenSmallLoadingPanel();
        AccountManager.Instance.ChangeSetting(
            change,
            _ =>
            {
                GlobalScene.GetInstance().CloseSmallLoadingPanel();
                succeeded();
            }
        );
    }
}

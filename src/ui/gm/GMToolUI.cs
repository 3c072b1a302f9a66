/*
 * Runs the GM tool's panel: it shows the account's diamonds and sends a typed number to the server
 * as a GM command. OnCreated ties the controls to their handlers, and the button and the field's
 * submission share one path. That path parses the text, covers the screen with a loading panel and
 * leaves the rest to the command's callback.
 */
using System.Text.Json.Nodes;

namespace Varnhold.UI;

/// <summary>The staff's test panel, which the lobby offers only when the test configuration says so.</summary>
internal sealed class GMToolUI : Widget
{
    public const string Path = "Test/GMToolUI";

    public required Button CustomServerButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ChangeDiamondButton { get; init; }
    public required Button TestButton { get; init; }
    public required InputField DiamondInputField { get; init; }

    /// <summary>
    /// Overwrites the field, so a number typed but not sent is lost when the panel is enabled
    /// again.
    /// </summary>
    public void RefreshDatas() =>
        DiamondInputField.Text = AccountManager.Instance.Db.Diamond.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        CustomServerButton.Clicked += OnClickCustomServer;
        CloseButton.Clicked += () => Visible = false;
        ChangeDiamondButton.Clicked += OnClickChangeDiamond;
        DiamondInputField.Submitted += _ => OnClickChangeDiamond();
        TestButton.Clicked += OnClickTestButton;
    }

    protected override void OnEnabled() => RefreshDatas();

    private void OnClickCustomServer()
    {
        Visible = false;
        GameEvents.OnCustomServer.Dispatch();
    }

    private void OnClickChangeDiamond()
    {
        var overlays = GlobalScene.GetInstance();
        // Spaces around the number and a leading sign are accepted, so " -5 " gives -5; an empty
        // field, "1.5" and 3000000000, which is too large for an int, end here with nothing sent.
        if (!int.TryParse(DiamondInputField.Text, CultureInfo.InvariantCulture, out var diamonds))
        {
            Log.Warning($"OnClickChangeDiamond: \"{DiamondInputField.Text}\" is not a whole number.");
            overlays.ShowInstantMessage(StringHelper.GetString(GMToolStrings.NotANumber));
            return;
        }
        Log.Info($"OnClickChangeDiamond {diamonds}");
        overlays.OpenSmallLoadingPanel();
        AccountManager.Instance.GMCommand(
            new JsonObject { ["Diamond"] = diamonds, ["GMCheckCode"] = ConfigManager.TestConfig.GmCheckCode },
            _ =>
            {
                // The loading panel stays until this callback runs; the event then tells its
                // listeners that the currency has changed.
                Log.Info("OnClickChangeDiamond finish");
                overlays.CloseSmallLoadingPanel();
                GameEvents.OnCurrencyChange.Dispatch();
            }
        );
    }

    private static void OnClickTestButton() => Log.Info("Test button");
}

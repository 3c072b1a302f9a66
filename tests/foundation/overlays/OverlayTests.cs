using Varnhold.UI;

namespace Varnhold.Foundation.Tests;

public sealed class OverlayTests : ClientTest
{
    private readonly List<string> _answers = [];

    public OverlayTests()
    {
        Client.Show(Kit.Button("Play", out var play, ButtonStyle.Primary, "Play"));
        play.Clicked += () => _answers.Add("play");
        Scenes.Instance.Register(0, "Init", () => [GlobalSceneLayout.Build()]);
        Scenes.Instance.Load(0);
        Scenes.Instance.Unload(0);
    }

    private static GlobalScene Overlay => GlobalScene.GetInstance();

    [Fact]
    public void Dialogs_take_turns_and_each_gets_its_own_answer()
    {
        Overlay.ShowYesNoMessage("Party", "Leave?", () => Overlay.ShowOkMessage("Party", "You left."));
        Overlay.ShowOkCancelMessage("Account", "Log out?", () => _answers.Add("ok"), () => _answers.Add("cancel"));

        Assert.Equal(["Play", "Party", "Leave?", "No", "Yes"], Client.Wait(0.3f).Screen.Texts);
        Assert.Equal(["Play", "Account", "Log out?", "Cancel", "OK"], Client.Click("Yes").Wait(0.3f).Screen.Texts);
        Assert.Equal(["Play", "Party", "You left.", "OK"], Client.Press(Key.Escape).Wait(0.3f).Screen.Texts);
        Client.Press(Key.Enter).Click("Play");

        Assert.Equal(["cancel", "play"], _answers);
    }

    [Fact]
    public void A_dialog_closes_even_when_its_answer_fails()
    {
        Client.ExpectError("broken");
        Overlay.ShowOkMessage("Notice", "Go on?", () => throw new InvalidOperationException("broken"));

        Assert.False(Client.Click("OK").Screen.Shows("SystemMessage"));
    }

    [Fact]
    public void The_small_indicator_blocks_input_at_once_and_until_every_open_has_had_its_close()
    {
        var play = Client.PointOf("Play");
        Overlay.CloseSmallLoadingPanel();
        Overlay.OpenSmallLoadingPanel();
        Client.ClickAt(play);
        Overlay.OpenSmallLoadingPanel();
        Overlay.CloseSmallLoadingPanel();
        Client.ClickAt(play);
        Assert.Empty(_answers);

        Overlay.CloseSmallLoadingPanel();
        Client.ClickAt(play);

        Assert.Equal(["play"], _answers);
    }

    [Fact]
    public void The_loading_panel_may_be_reopened_as_it_fades_and_a_dialog_over_it_can_be_answered()
    {
        Overlay.OpenLoadingPanel();
        Overlay.CloseLoadingPanel();
        Client.Step(5);
        Overlay.DownloadProgress = 0.4f;
        Overlay.OpenLoadingPanel();
        Assert.Equal("Downloading 40%", Client.Wait(1).Screen.TextOf("Status"));

        Overlay.ShowOkMessage("Notice", "Offline.", Overlay.CloseLoadingPanel);

        Assert.False(Client.Click("OK").Wait(0.3f).Screen.Shows("LoadingPanel"));
    }

    [Fact]
    public void A_new_toast_replaces_the_old_and_gets_its_full_time()
    {
        Overlay.ShowInstantMessage("first");
        Client.Wait(2.8f);
        Overlay.ShowInstantMessage("second");

        Assert.Equal(["Play", "second"], Client.Wait(2.5f).Screen.Texts);
        Assert.False(Client.Wait(1).Screen.Shows("Toast"));
    }

    [Fact]
    public void Players_see_no_console_and_the_gm_tool_is_built_once_on_request()
    {
        Resources.Instance.RegisterTemplate("Test/GMToolUI", () => Kit.Layer("GMTool"));

        Overlay.SetGMToolVisiable(true);
        Overlay.SetGMToolVisiable(true);

        Assert.Single(Client.Screen.Named("GMTool"));
        Assert.False(Client.Screen.Shows("Log"));
    }
}

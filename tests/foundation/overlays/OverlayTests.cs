/*
 * Exercises the global overlay that lies above the scenes: queued dialogs, loading indicators,
 * toasts and the GM tool. The constructor shows a Play button as the thing underneath, so a
 * recorded "play" proves that input got through, then brings the overlay in by loading its scene.
 * Dialog callbacks and Play write to one shared answer list. The toast tests build a crowded
 * screen, request a toast, let time pass and compare its rectangle with whatever must stay
 * visible.
 */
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
        // The overlay has to outlive the scene that built it, since the tests reach it through
        // GetInstance after this unload.
        Scenes.Instance.Unload(0);
    }

    private static GlobalScene Overlay => GlobalScene.GetInstance();

    [Fact]
    public void Dialogs_take_turns_and_each_gets_its_own_answer()
    {
        // The Yes callback asks for another dialog while Account is already waiting, so the new
        // one goes to the back of the queue: Party, Account, then "You left.".
        Overlay.ShowYesNoMessage("Party", "Leave?", () => Overlay.ShowOkMessage("Party", "You left."));
        Overlay.ShowOkCancelMessage("Account", "Log out?", () => _answers.Add("ok"), () => _answers.Add("cancel"));

        Assert.Equal(["Play", "Party", "Leave?", "No", "Yes"], Client.Wait(0.3f).Screen.Texts);
        Assert.Equal(["Play", "Account", "Log out?", "Cancel", "OK"], Client.Click("Yes").Wait(0.3f).Screen.Texts);
        // Escape counts as the cancel answer of the Account dialog, which is why "cancel" and not
        // "ok" is recorded.
        Assert.Equal(["Play", "Party", "You left.", "OK"], Client.Press(Key.Escape).Wait(0.3f).Screen.Texts);
        // Enter answers the last dialog; Play can be clicked only once nothing blocks it any more.
        Client.Press(Key.Enter).Click("Play");

        Assert.Equal(["cancel", "play"], _answers);
    }

    [Fact]
    public void A_dialog_closes_even_when_its_answer_fails()
    {
        Client.ExpectError("broken");
        // The throwing callback must end as a logged error without keeping the dialog open, as a
        // dialog left standing would go on blocking the screen and the queue.
        Overlay.ShowOkMessage("Notice", "Go on?", () => throw new InvalidOperationException("broken"));

        Assert.False(Client.Click("OK").Screen.Shows("SystemMessage"));
    }

    [Fact]
    public void The_small_indicator_blocks_input_at_once_and_until_every_open_has_had_its_close()
    {
        // The position is taken before the indicator opens, so later clicks go to a fixed point
        // whatever lies on top.
        var play = Client.PointOf("Play");
        // A close without an open must not count below zero. If it did, the next open would only
        // get back to zero and the first click would reach Play.
        Overlay.CloseSmallLoadingPanel();
        Overlay.OpenSmallLoadingPanel();
        Client.ClickAt(play);
        Overlay.OpenSmallLoadingPanel();
        // Two opens and one close leave one outstanding, so the second click is still blocked.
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
        // Five frames put the reopening in the middle of the fade-out. The one-second wait below
        // would reveal an old fade that still ran on and hid the reopened panel.
        Client.Step(5);
        Overlay.DownloadProgress = 0.4f;
        Overlay.OpenLoadingPanel();
        Assert.Equal("Downloading 40%", Client.Wait(1).Screen.TextOf("Status"));

        // The dialog's own callback closes the loading panel, so this passes only if the dialog
        // lies above the panel and receives the click.
        Overlay.ShowOkMessage("Notice", "Offline.", Overlay.CloseLoadingPanel);

        Assert.False(Client.Click("OK").Wait(0.3f).Screen.Shows("LoadingPanel"));
    }

    [Fact]
    public void A_new_toast_replaces_the_old_and_gets_its_full_time()
    {
        Overlay.ShowInstantMessage("first");
        // The second toast comes 2.8 seconds into the first. It is still there after 2.5 seconds,
        // which it would not be on the first one's remaining time, and is gone after 3.5.
        Client.Wait(2.8f);
        Overlay.ShowInstantMessage("second");

        Assert.Equal(["Play", "second"], Client.Wait(2.5f).Screen.Texts);
        Assert.False(Client.Wait(1).Screen.Shows("Toast"));
    }

    [Theory]
    [InlineData("Card", Anchor.Top, Anchor.Bottom)]
    [InlineData("Card", Anchor.Bottom, Anchor.Top)]
    [InlineData("Button", Anchor.Top, Anchor.Bottom)]
    [InlineData("Button", Anchor.Bottom, Anchor.Top)]
    public void A_toast_keeps_clear_of_the_window_in_front_or_else_of_what_is_under_the_pointer(
        string busy,
        Anchor busyAt,
        Anchor toastAt
    )
    {
        // The Card case has a window in front whose frame is pushed to one edge. The Button case
        // has no window, so only the button under the pointer tells the toast which edge is busy.
        if (busy == "Card")
        {
            var card = Kit.Popup("Card", "Player card", out _, 900, Kit.Box("Stats").Height(520));
            Client.Show(card);
            card.Find("Frame")!.At(busyAt, 0, 40);
        }
        else
        {
            Client.Show(Kit.Button("Button", out _, ButtonStyle.Secondary, "Add").At(busyAt, 0, 60));
        }
        Client.MovePointer(Client.PointOf(busy == "Card" ? "Card/Close" : "Button"));

        Overlay.ShowInstantMessage("Friend invitation sent.");
        Client.Wait(0.5f);

        // Both rectangles come from one read, so they describe the same frame.
        var (toast, covered) = Client.Read(() =>
            (
                Client.Screen.Named("Toast").Single().Rect,
                Client.Screen.Named(busy == "Card" ? "Card/Frame" : "Button").Single().Rect.ScreenBounds
            )
        );
        Assert.True(toast.ScreenBounds.Intersect(covered).IsEmpty, $"The toast covers the {busy}.");
        // An anchor of 1 ties the toast to the top edge and 0 to the bottom.
        Assert.Equal(toastAt == Anchor.Top ? 1 : 0, toast.AnchorMin.Y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_toast_finds_room_that_covers_nothing_and_ignores_what_a_page_in_front_hides(int width, int height)
    {
        Client.Resize(width, height);
        Client.Show(
            Kit.Button("Log", out _, ButtonStyle.Secondary, "Log").At(Anchor.Top, 0, 10),
            Kit.Label("Coins", TextStyle.Strong).Named("Coins").At(Anchor.TopRight, 700, 30),
            Kit.Label("Brannoc", TextStyle.Heading).Named("Plate").At(Anchor.Bottom, 0, 40)
        );
        Client.MovePointer(Client.PointOf("Log"));

        // Neither edge is free: under the top bar is.
        var toast = ToastOver("Log", "Coins", "Plate");
        // The toast still hangs from the top, but its offset is negative and goes further down
        // than the usual edge margin of Space.Large, which puts it below the bar.
        Assert.Equal(1, toast.AnchorMin.Y);
        Assert.True(toast.AnchorOffset.Y < -Space.Large, "The toast stays at the edge.");

        // A page over the whole screen hides the top bar, so the top edge is free again;
        // the button under the pointer is not.
        Client.Show(Kit.Backdrop(), Kit.Button("Chat", out _, ButtonStyle.Secondary, "Send").At(Anchor.Bottom, 0, 60));
        Client.MovePointer(Client.PointOf("Chat"));
        toast = ToastOver("Chat");
        Assert.Equal(1, toast.AnchorMin.Y);
        // Exactly the edge margin: the hidden Log and Coins must no longer push the toast down.
        Assert.Equal(-Space.Large, toast.AnchorOffset.Y);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1080, true)]
    public void A_toast_over_a_window_that_leaves_it_no_room_keeps_off_its_title(int width, int height, bool first)
    {
        // As tall as the guide to the game, which leaves less than a toast's height above and below it.
        Client.Resize(width, height);
        // The lobby behind it has words along both edges.
        Client.Show(
            Kit.Label("Kestrel", TextStyle.Heading).Named("Name").At(Anchor.TopLeft, 200, 30),
            Kit.Label("2450", TextStyle.Strong).Named("Coins").At(Anchor.TopRight, 700, 30),
            Kit.Label("Ember Adept", TextStyle.Strong).Named("Skin").At(Anchor.Bottom, 0, 40),
            Kit.Button("TurnLeft", out _, ButtonStyle.Secondary, "<").At(Anchor.Bottom, -200, 24),
            Kit.Button("TurnRight", out _, ButtonStyle.Secondary, ">").At(Anchor.Bottom, 200, 24)
        );

        // The toast comes before the window, or while it is open.
        if (first)
            Overlay.ShowInstantMessage("You left the party.");
        Client.Wait(0.3f);
        Client.Show(
            Kit.Popup(
                "Guide",
                "How to play",
                out _,
                1632,
                Kit.Box("Pages").Height(616).FillWidth(),
                Kit.Box("Buttons").Height(80).FillWidth()
            )
        );
        Client.MovePointer(Client.PointOf("Guide/Close"));

        if (!first)
            Overlay.ShowInstantMessage("You left the party.");
        // The toast's bounds are flipped because the drawn items give their window rectangles with
        // the vertical axis running the other way; without it the overlap test would compare
        // opposite ends of the screen.
        var (drawn, panel) = Client
            .Wait(0.5f)
            .Read(() =>
                (
                    DrawnFrame.Of(Canvases.Instance).Items.ToList(),
                    Screen.Instance.Flip(Client.Screen.Named("Toast").Single().Rect.ScreenBounds)
                )
            );
        // The drawn texts leave out their spaces.
        var title = drawn.FindIndex(item => item.Text == "Howtoplay");
        var toast = drawn.FindIndex(item => item.Text == "Youlefttheparty.");
        // Items are listed in drawing order, so a higher index lies on top. A toast requested
        // before the window must therefore be raised above it. FindIndex yields -1 for text that
        // was not drawn, and this check fails on that too.
        Assert.True(title >= 0 && toast > title, "The toast is drawn before the window, under it.");
        Assert.True(
            panel.Intersect(drawn[title].Window).IsEmpty,
            $"The toast at {panel} lies on the title's words at {drawn[title].Window}."
        );
    }

    [Fact]
    public void A_toast_that_comes_as_its_popup_closes_keeps_clear_of_the_screen_left_behind()
    {
        // The search is called off as the confirmation runs out: the reason comes first, then the popup goes.
        var confirm = Kit.Popup("Confirm", "Match found", out _, 900, Kit.Box("Players").Height(760));
        Client.Show(Kit.Label("Coins", TextStyle.Strong).Named("Coins").At(Anchor.Top, 0, 30), confirm);
        confirm.Find("Frame")!.At(Anchor.Bottom, 0, 40);
        Client.Wait(0.5f);

        // The order matters: at the request the popup still fills the lower part and hides Coins
        // from consideration, and one call later Coins is what shows. A place chosen for the popup
        // alone would cover it.
        Overlay.ShowInstantMessage("You didn't confirm the match in time.");
        confirm.SetActive(false);

        ToastClearOf("Coins");
    }

    private AnchoredRect ToastOver(params string[] clear)
    {
        Overlay.ShowInstantMessage("Friend invitation sent.");
        return ToastClearOf(clear);
    }

    /// <summary>
    /// Waits until the toast has been placed, then fails on the first named object it overlaps.
    /// Single also fails if there are two toasts or none. The rectangle is returned so that callers
    /// can check which edge was chosen.
    /// </summary>
    private AnchoredRect ToastClearOf(params string[] clear)
    {
        Client.Wait(0.5f);
        return Client.Read(() =>
        {
            var toast = Client.Screen.Named("Toast").Single().Rect;
            foreach (var name in clear)
            {
                var covered = Client.Screen.Named(name).Single().Rect.ScreenBounds;
                Assert.True(toast.ScreenBounds.Intersect(covered).IsEmpty, $"The toast covers {name}.");
            }
            return toast;
        });
    }

    [Fact]
    public void Players_see_no_console_and_the_gm_tool_is_built_once_on_request()
    {
        // The template has to be registered before the first request, which builds the tool from
        // it. The second request must reuse that object, or two would be found. The debug log is
        // not turned on here, so no console button appears.
        Resources.Instance.RegisterTemplate("Test/GMToolUI", () => Kit.Layer("GMTool"));

        Overlay.SetGMToolVisiable(true);
        Overlay.SetGMToolVisiable(true);

        Assert.Single(Client.Screen.Named("GMTool"));
        Assert.False(Client.Screen.Shows("Log"));
    }
}

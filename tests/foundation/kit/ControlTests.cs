/*
 * Checks the controls made by Kit as a player would use them. A test shows controls on a client,
 * sends clicks, drags, keys or text by the control's name, and then reads the control's state or
 * the calls noted in _heard. ListOf builds the scrolling list that several tests share. The last
 * test measures memory instead, and draws through a painter that does nothing.
 */
using System.Numerics;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Foundation.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestClient _client = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_button_that_switches_itself_off_takes_one_of_two_quick_clicks()
    {
        _client.Show(Kit.Button("Buy", out var buy, ButtonStyle.Primary, StringDefine.OK));
        buy.Clicked += () =>
        {
            _heard.Add("buy");
            // Takes effect between the two clicks, so the second one finds the button off.
            buy.Interactable = false;
        };

        _client.DoubleClick("Buy");

        Assert.Single(_heard);
    }

    [Fact]
    public void Escape_closes_only_the_front_panel_and_not_through_a_dialog()
    {
        var page = Kit.Page("Page", "Store", out var back);
        var popup = Kit.Popup("Popup", "Buy", out var close, 800);
        var dialog = Kit.Dialog("Dialog", out _, 600);
        back.Clicked += () => page.SetActive(false);
        close.Clicked += () => popup.SetActive(false);
        _client.Show(page, popup, dialog);

        // The dialog is in front and has no close button for Escape, so the key must stop there
        // and leave the popup open. With the dialog gone, each press closes one panel, the front
        // one first.
        _client.Press(Key.Escape);
        Assert.True(popup.IsActive);
        dialog.Destroy();
        _client.Press(Key.Escape);
        Assert.Equal((true, false), (page.IsActive, popup.IsActive));
        _client.Press(Key.Escape);
        Assert.False(page.IsActive);
    }

    /// <summary>
    /// A is on to begin with, so choosing B is heard as A going off and then B coming on. The
    /// second click on B must be silent, as a chosen tab cannot be switched off by clicking it.
    /// </summary>
    [Fact]
    public void The_old_tab_goes_off_first_and_the_chosen_one_stays_on()
    {
        _client.Show(Kit.Tabs(out var tabs, ("A", "A"), ("B", "B")));
        foreach (var tab in tabs)
            tab.Changed += on => _heard.Add($"{tab.SceneObject.Name} {on}");

        _client.Click("B").Click("B");

        Assert.Equal(["A False", "B True"], _heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        _client.Show(Kit.Slider("Size", out var slider, min: 10, max: 50));

        // A click lands in the middle, and halfway from 10 to 50 is 30. The drag then goes far
        // past the end and must stop at 50.
        _client.Click("Size");
        Assert.Equal(30, slider.Value);
        _client.Drag("Size", new Vector2(900, 200));
        Assert.Equal(50, slider.Value);
    }

    [Theory]
    [InlineData(Anchor.Top)]
    [InlineData(Anchor.Bottom)]
    public void A_drop_down_opens_on_the_screen_and_closes_by_choice_or_escape(Anchor place)
    {
        _client.Show(
            Kit.Dropdown("Region", out var region, Enumerable.Range(0, 12).Select(i => $"Region {i}")).At(place)
        );

        // Picks the last of twelve options, which has to be within reach whether the control sits
        // at the top or the bottom. Opening it again and pressing Escape must close it without
        // losing the choice.
        _client.Click("Region").Click("Option11").Click("Region").Press(Key.Escape);

        Assert.Equal((11, false, "Region 11"), (region.Value, region.IsOpen, _client.Screen.TextOf("Region")));
    }

    [Fact]
    public void A_drag_scrolls_a_list_without_clicking_its_entry_and_coasts()
    {
        var list = ListOf(40);

        _client.Drag("Entry3", new Vector2(0, -120));
        var released = list.Progress;
        _client.Wait(2);

        Assert.Empty(_heard);
        // The list must have moved by at least 0.01 during the drag and by at least as much again
        // in the two seconds after the release.
        Assert.InRange(released, 0.01, list.Progress - 0.01);
        _client.Click("Entry39");
        Assert.Equal(["Entry39"], _heard);
    }

    [Fact]
    public void A_list_stays_within_its_content_and_says_when_it_is_empty()
    {
        var list = ListOf(40);
        Assert.False(_client.Screen.ShowsText("Nobody"));

        // Position 1 is the top of the list and 0 its end. Both moves go much further than the
        // content, so they must be held at those limits.
        _client.Scroll("List", -200).Wait(1);
        Assert.Equal(0, list.VerticalPosition);
        _client.Drag("Scrollbar", new Vector2(0, -900));
        Assert.Equal(1, list.VerticalPosition);

        // Starting from the end makes the next check count: once the entries are gone, the old
        // offset has to return to zero. The step lets the list notice the change.
        list.VerticalPosition = 0;
        list.Content.SceneObject.DestroyChildren();
        _client.Step();
        Assert.Equal(Vector2.Zero, list.Content.AnchorOffset);
        Assert.True(_client.Screen.ShowsText("Nobody"));
    }

    [Fact]
    public void A_label_follows_the_language_also_when_it_was_hidden()
    {
        _client.Show(
            Kit.Label(out var shown, TextStyle.Body, StringDefine.CANCEL),
            Kit.Label(out var hidden, TextStyle.Body, StringDefine.CANCEL)
        );
        hidden.Visible = false;

        Localization.Instance.Language = LanguageType.Spanish;
        // The event comes after the language is set, so listeners read the new one. The hidden
        // label must have the new text as soon as it is shown, without another event.
        GameEvents.OnLanguageChange.Dispatch();
        hidden.Visible = true;

        Assert.Equal(("Cancelar", "Cancelar"), (shown.Text, hidden.Text));
    }

    [Fact]
    public void A_resting_screen_is_run_and_drawn_without_garbage()
    {
        ListOf(40);
        _client.Show(
            Kit.Popup(
                "Popup",
                "Title",
                out _,
                800,
                Kit.Field("Name", out _),
                Kit.Slider("Size", out _),
                Kit.Spinner(64),
                Kit.Label("A few words", TextStyle.Body)
            )
        );
        _client.Type("Name", "Kestrel");
        var painter = new BlindPainter();

        // Runs 60 frames with no input and returns the bytes this thread allocated meanwhile.
        long RunFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 60; frame++)
            {
                GameLoop.Instance.Step(ClientDriver.FrameSeconds);
                Canvases.Instance.Paint(painter, CanvasPass.Overlay);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is not counted, because first use may fill caches. Of the next two the
        // smaller counts, so a stray allocation in one does not fail the test, while one that
        // recurs in every frame does.
        RunFrames();
        Assert.Equal(0, Math.Min(RunFrames(), RunFrames()));
    }

    /// <summary>
    /// Shows a list of buttons named Entry0 and up, each of which notes its own name in _heard when
    /// clicked.
    /// </summary>
    private ScrollView ListOf(int count)
    {
        var root = Kit.ScrollList("List", out var list, "Nobody here yet").Size(400, 600);
        foreach (var name in Enumerable.Range(0, count).Select(i => $"Entry{i}"))
        {
            list.Content.SceneObject.With(Kit.Button(name, out var entry, ButtonStyle.Secondary, name));
            entry.Clicked += () => _heard.Add(name);
        }
        _client.Show(root);
        return list;
    }

    /// <summary>
    /// Accepts all drawing calls and does nothing, so the measured bytes come from the game loop
    /// and the canvases and not from a real painter.
    /// </summary>
    private sealed class BlindPainter : IPainter
    {
        public void Clip(Rect? area) { }

        public void Shape(in ShapeItem shape) { }

        public void Sprite(in SpriteItem sprite) { }

        public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs) { }

        public void Camera(Camera camera, Rect area, float alpha) { }
    }
}

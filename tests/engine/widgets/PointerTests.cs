/*
 * Drives pointers and keys through a test client and checks which callbacks a widget hears, and in
 * what order. Pad makes a 200 by 200 widget with a Listener that adds one word per callback to the
 * list that the pads of a test share; Heard joins the words, so that a whole exchange is compared
 * as one string.
 */
using System.Numerics;
using Varnhold.Tests.Support;

namespace Varnhold.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of the 1920 by 1080 window, where a pad without an anchor stands.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    private readonly TestClient _client = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Clicks_and_taps_within_one_frame_all_count()
    {
        _client.Show(Pad("Pad"));

        _client.DoubleClick("Pad").Press(Key.Q);

        Assert.Equal("down up click down up click", Heard);
        // The key goes down and up within the frame, so both edges are reported although it is no
        // longer held.
        Assert.Equal(
            (true, true, false),
            (Input.Instance.WasPressed(Key.Q), Input.Instance.WasReleased(Key.Q), Input.Instance.IsHeld(Key.Q))
        );
    }

    [Fact]
    public void Letting_go_elsewhere_is_no_click_and_other_buttons_are_ignored()
    {
        _client.Show(Pad("Pad"));

        // The right button leaves no word. The release is 300 from the centre of a pad that
        // reaches only 100, yet the pad that was pressed still hears the drag and the release.
        _client.ClickAt(Middle, PointerButton.Right).PointerDown(Middle).PointerUp(Middle + new Vector2(300, 0));

        Assert.Equal("down begin drag up end", Heard);
    }

    [Fact]
    public void Two_fingers_work_two_widgets()
    {
        _client.Show(Pad("Stick").At(Anchor.Left), Pad("Skill"));
        var stick = _client.PointOf("Stick");

        _client.PointerDown(stick, pointer: 1).PointerDown(Middle, pointer: 2).PointerUp(Middle, pointer: 2);
        _client.MovePointer(stick + Vector2.One, pointer: 1);

        // The second finger's whole click passes while the first is still down; the first then
        // starts its drag with a move of one unit each way.
        Assert.Equal("down down up click begin drag", Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_focus_or_hiding_cancels_a_press(bool focusLost)
    {
        var pad = Pad("Pad");
        _client.Show(pad);
        _client.KeyDown(Key.W).PointerDown(Middle);

        if (focusLost)
            InputQueue.Instance.FocusLost();
        else
            pad.SetActive(false);
        // The step delivers the cancellation, after which the real release must add nothing.
        // Losing the focus also lets go of W, while hiding a pad leaves the keys alone.
        _client.Step().PointerUp(Middle);

        Assert.Equal("down cancel", Heard);
        Assert.Equal(!focusLost, Input.Instance.IsHeld(Key.W));
    }

    [Fact]
    public void What_is_covered_masked_or_round_is_missed()
    {
        var cover = new SceneObject("Cover").Fill().With(new Shape { BlocksPointer = true });
        var window = new SceneObject("Window", Pad("Pad").Set<AnchoredRect>(rect => rect.IsRound = true));
        _client.Show(window.Size(200, 160).With(new Mask()), cover);

        _client.ClickAt(Middle);
        cover.Group.BlocksPointer = false;
        // The first point is inside the circle of radius 100 but beyond the mask, which ends 80
        // above the middle. The second is inside the mask, but about 114 from the centre and so
        // outside the circle.
        _client.ClickAt(Middle + new Vector2(0, 90)).ClickAt(Middle + new Vector2(90, 70));
        Assert.Empty(_heard);

        _client.ClickAt(Middle);
        Assert.Equal("down up click", Heard);
    }

    private string Heard => string.Join(' ', _heard);

    private SceneObject Pad(string name) => new SceneObject(name).Size(200).With(new Listener(_heard));

    private sealed class Listener(List<string> heard) : Component, IPressHandler, IClickHandler, IDragHandler
    {
        public void OnPointerDown(Pointer pointer) => heard.Add("down");

        /// <summary>
        /// A cancelled press ends through this callback as well, so only IsCancelled tells it from
        /// a real release.
        /// </summary>
        public void OnPointerUp(Pointer pointer) => heard.Add(pointer.IsCancelled ? "cancel" : "up");

        public void OnClick(Pointer pointer) => heard.Add("click");

        public void OnBeginDrag(Pointer pointer) => heard.Add("begin");

        public void OnDrag(Pointer pointer) => heard.Add("drag");

        public void OnEndDrag(Pointer pointer) => heard.Add("end");
    }
}

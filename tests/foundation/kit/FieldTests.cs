/*
 * Drives a single-line text field through simulated keys, mouse drags and text composition, then
 * checks the kept text, the clipboard and who holds the keyboard. The constructor shows one field
 * called Name with a limit of 12, and the tests act on it through the shared client, which Dispose
 * releases. xUnit creates a new instance for each case, so text typed in one does not reach the
 * next.
 */
using System.Numerics;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Foundation.Tests;

public sealed class FieldTests : IDisposable
{
    private readonly TestClient _client = new();
    private readonly InputField _field;

    public FieldTests() => _client.Show(Kit.Field("Name", out _field, "Your name", limit: 12));

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The limit counts UTF-16 units without splitting a pair: eleven letters and an emoji need 13,
    /// so the emoji is dropped whole instead of being halved at 12.
    /// </summary>
    [Theory]
    [InlineData("two\r\nlines\a", "two lines")]
    [InlineData("much too long a name", "much too lon")]
    [InlineData("elevenchars😀", "elevenchars")]
    public void Entered_text_is_one_line_within_the_limit(string typed, string kept)
    {
        _client.Type("Name", typed);

        Assert.Equal(kept, _field.Text);
    }

    [Fact]
    public void Keys_select_cut_paste_and_erase_whole_characters()
    {
        _client
            .Type("Name", "red fox😀")
            .Press(Key.Backspace)
            .Press(Key.Left, KeyModifiers.Shortcut | KeyModifiers.Shift);
        // Backspace has removed the emoji as one character and the selection is "fox". Cutting
        // leaves "red ", pasting at the start gives "foxred ", and Delete takes the "r", hence
        // "foxed ".
        _client
            .Press(Key.X, KeyModifiers.Shortcut)
            .Press(Key.Home)
            .Press(Key.V, KeyModifiers.Shortcut)
            .Press(Key.Delete);

        Assert.Equal(("foxed ", "fox"), (_field.Text, Clipboard.Instance.Text));
    }

    [Fact]
    public void The_mouse_selects_text()
    {
        _client.Type("Name", "abcdef").Wait(1);
        // The drag is measured from the label's left edge, not the field's, so that 18 and 62 land
        // after "a" and after "d"; typing then replaces "bcd".
        var start = _client.PointOf("Name") with { X = _field.View.Label.Rect.ScreenBounds.X };

        _client.PointerDown(start + new Vector2(18, 0)).PointerUp(start + new Vector2(62, 0)).Type("-");

        Assert.Equal("a-ef", _field.Text);
    }

    [Fact]
    public void Enter_submits_except_while_composing()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;

        // Enter belongs to the composition here: the field still holds "a" while its label already
        // shows the unfinished text. Only the Enter after the committed text submits.
        _client.Type("Name", "a").Send(input => input.Composition("にほ")).Press(Key.Enter);
        Assert.Equal(("a", "aにほ"), (_field.Text, _field.View.Label.Text));
        _client.Type("日本").Press(Key.Enter);

        Assert.Equal(["a日本"], submitted);
    }

    [Fact]
    public void The_field_has_the_keyboard_until_a_click_elsewhere()
    {
        // A focused field swallows the key, so game code asking for held keys must not see W.
        _client.Click("Name").KeyDown(Key.W);
        Assert.False(Input.Instance.IsHeld(Key.W));
        Assert.NotNull(Input.Instance.TextEntryArea);

        _client.ClickAt(Vector2.One).KeyDown(Key.W).Type("w");

        Assert.Equal(("", true, null), (_field.Text, Input.Instance.IsHeld(Key.W), Input.Instance.TextEntryArea));
    }
}

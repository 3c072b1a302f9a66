/*
 * Shows a text field by measuring prefixes of its text. Show builds the visible string, picks a
 * scroll that keeps the caret within the room, and shifts label, caret and highlight by it.
 * IndexAt goes the other way, from a screen point to a text index, and needs no scroll of its own
 * because the label's offset already holds it.
 */
namespace Varnhold.Engine;

/// <summary>The parts that show a text field's state. The label, caret and highlight share one masked parent.</summary>
public sealed record FieldView(Label Label, Graphic Caret, Graphic Highlight, Label Placeholder)
{
    private float _scroll;

    /// <summary>Shows the text, with what is being composed highlighted at the caret.</summary>
    internal void Show(TextEditor editor, string composition, bool isFocused, bool caretLit)
    {
        var composing = composition.Length > 0;
        // The composition stands in for the selection in the shown string only; the editor's text
        // is not changed here.
        var text = composing
            ? editor.Text[..editor.SelectionStart] + composition + editor.Text[editor.SelectionEnd..]
            : editor.Text;
        var end = composing ? editor.SelectionStart + composition.Length : editor.SelectionEnd;
        var caret = Measure(text, composing ? end : editor.Caret);

        var room = Label.Rect.Parent!.Size.X - Caret.Rect.SizeDelta.X;
        var furthest = Math.Max(0, Measure(text, text.Length) - room);
        // Moves the scroll no further than the caret needs: with 100 of room, a caret at 130 takes
        // it from 0 to 30, and one at 10 then takes it back to 10. The upper bound pulls it back
        // when the text gets shorter.
        _scroll = isFocused ? Math.Clamp(Math.Max(Math.Min(_scroll, caret), caret - room), 0, furthest) : 0;

        Label.Text = text;
        Placeholder.Visible = text.Length == 0;
        Caret.Enabled = isFocused && caretLit;
        Highlight.Enabled = isFocused;
        var start = Measure(text, editor.SelectionStart);
        Highlight.Rect.SizeDelta = Highlight.Rect.SizeDelta with { X = Measure(text, end) - start };
        Place(Label, 0);
        Place(Caret, caret);
        Place(Highlight, start);
    }

    /// <summary>The boundary between characters that is nearest to a point of the screen.</summary>
    internal int IndexAt(TextEditor editor, Vector2 screenPoint)
    {
        var x = Label.Rect.ToLocal(screenPoint).X;
        var index = 0;
        while (index < editor.Text.Length)
        {
            var next = editor.Next(index, 1);
            // The boundary flips at a character's middle: for characters 10 and 12 wide, at 5 and
            // 16, so x = 14 gives index 1.
            if (x < (Measure(editor.Text, index) + Measure(editor.Text, next)) / 2)
                break;
            index = next;
        }
        return index;
    }

    private void Place(Widget part, float x) => part.Rect.AnchorOffset = new Vector2(x - _scroll, 0);

    private float Measure(string text, int length)
    {
        var width = 0f;
        foreach (var rune in text.AsSpan(0, length).EnumerateRunes())
            width += TextFlow.Advance(rune, Label.Format.Font, Typography.Instance.Metrics);
        return width * Label.Format.Size;
    }
}

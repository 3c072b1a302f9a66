/*
 * Keeps a caret and a fixed selection end as UTF-16 indices into one string, and the selection is
 * whatever lies between them. Key presses either move the caret through MoveTo or change the text
 * through Replace, which typed or pasted text also reaches by way of Insert. Replace leaves the
 * caret after the new text with nothing selected.
 */
using System.Globalization;
using System.Text;

namespace Varnhold.Engine;

/// <summary>One line of text with a caret and a selection. It never cuts through a character.</summary>
internal sealed class TextEditor
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; it may lie on either side of
    /// the caret.
    /// </summary>
    private int _mark;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(Caret, _mark);
    public int SelectionEnd => Math.Max(Caret, _mark);
    public bool HasSelection => Caret != _mark;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text) => (Text, Caret, _mark) = (text, text.Length, text.Length);

    public void SelectAll() => (_mark, Caret) = (0, Text.Length);

    /// <summary>
    /// The index is not checked, so it must lie from 0 to the text's length, between whole
    /// characters.
    /// </summary>
    public void MoveTo(int index, bool selecting) => (Caret, _mark) = (index, selecting ? _mark : index);

    public void Press(Key key, bool shortcut, bool shift)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                Step(key == Key.Left ? -1 : 1, byWord: shortcut, selecting: shift);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, selecting: shift);
                break;
            case Key.Backspace or Key.Delete:
                Erase(key == Key.Backspace ? -1 : 1, byWord: shortcut);
                break;
            case Key.A when shortcut:
                SelectAll();
                break;
            case Key.C or Key.X when shortcut && HasSelection:
                // Copied before the cut below, which empties the selection.
                Clipboard.Instance.Text = Selection;
                if (key == Key.X)
                    Replace("");
                break;
        }
    }

    private void Step(int direction, bool byWord, bool selecting)
    {
        // Without shift, an arrow only drops the selection at its near edge, even by word.
        if (HasSelection && !selecting)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, selecting: false);
        else
            MoveTo(byWord ? NextWord(direction) : Next(Caret, direction), selecting);
    }

    private void Erase(int direction, bool byWord)
    {
        // Selects what is to go; at either end of the text this stays empty and nothing is erased.
        if (!HasSelection)
            Step(direction, byWord, selecting: true);
        Replace("");
    }

    /// <summary>Puts as much of the text in place of the selection as is allowed and has room.</summary>
    public void Insert(string text, int limit, Func<Rune, bool>? allows)
    {
        // Selected text gives its room back: limit 10, length 8 and 3 selected leave 5. A limit of
        // 0 or less means none.
        var room = limit > 0 ? limit - (Text.Length - Selection.Length) : int.MaxValue;
        var kept = new StringBuilder();
        foreach (var rune in text.ReplaceLineEndings(" ").EnumerateRunes())
        {
            if (Rune.IsControl(rune) || allows?.Invoke(rune) == false)
                continue;
            if (kept.Length + rune.Utf16SequenceLength > room)
                break;
            kept.Append(rune.ToString());
        }
        // Input that is wholly refused leaves the selection standing.
        if (kept.Length > 0)
            Replace(kept.ToString());
    }

    private void Replace(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, selecting: false);
    }

    /// <summary>The nearest boundary between characters on one side of an index.</summary>
    public int Next(int index, int direction) =>
        direction > 0
            ? index + StringInfo.GetNextTextElementLength(Text, index)
            : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    private int NextWord(int direction)
    {
        // In "ab cd " from 6 this gives 3, the start of "cd"; with no space before, 0.
        if (direction < 0)
            return Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1;
        var rest = Text.AsSpan(Caret).TrimStart(' ');
        // In "ab  cd ef" from 2, the rest is 5 long with its space at 2: 9 - 5 + 2 = 6, the end of
        // "cd".
        return rest.IndexOf(' ') is >= 0 and var space ? Text.Length - rest.Length + space : Text.Length;
    }
}

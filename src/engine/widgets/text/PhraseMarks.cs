namespace Varnhold.Engine;

/// <summary>
/// A Japanese text marks the places between its phrases where a line may end, since only a reader of the language
/// knows them. The mark takes no room and is never drawn; a text that leaves the screen leaves it behind.
/// </summary>
public static class PhraseMarks
{
    public const char Mark = '\u200B';

    /// <summary>The text without its marks, for anything that stores, sends or searches it.</summary>
    public static string Strip(string text) => text.Contains(Mark) ? text.Replace(Mark.ToString(), "") : text;
}

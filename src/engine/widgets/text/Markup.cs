namespace Varnhold.Engine;

/// <summary>The only markup that a label knows: <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c>.</summary>
internal static class Markup
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>Applies the tag at the start of the text and returns its length; 0 when there is none.</summary>
    public static int ReadTag(ReadOnlySpan<char> text, Stack<Color> colors)
    {
        if (text.StartsWith(Closing) && colors.TryPop(out _))
            return Closing.Length;
        if (!text.StartsWith(Opening))
            return 0;

        var end = text.IndexOf('>');
        if (end < 0 || !Color.TryParse(text[Opening.Length..end], out var color))
            return 0;
        colors.Push(color);
        return end + 1;
    }
}

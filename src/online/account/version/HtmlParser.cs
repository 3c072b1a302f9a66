namespace Varnhold.Storage;

/// <summary>One element of a page.</summary>
/// <param name="key">The tag's name.</param>
/// <param name="innerData">The tag's attribute text.</param>
internal sealed class HtmlItem(string key, string innerData, HtmlItem? parent)
{
    public string Key => key;
    public string InnerData => innerData;
    public HtmlItem? Parent => parent;
    public int Depth { get; } = (parent?.Depth ?? 0) + 1;

    /// <summary>The first text met directly inside the element.</summary>
    public string? ValueData { get; set; }
    public List<HtmlItem> Children { get; } = [];
}

/// <summary>A forgiving tag scanner: just enough of a tree to find a version on a store page.</summary>
internal sealed class HtmlParser
{
    // Deeper elements stay at this level, so that no page can overflow the stack of whoever walks the tree.
    private const int MaxDepth = 200;

    private static readonly string[] VoidTags = ["meta", "link", "br", "img"];

    private readonly List<HtmlItem> _roots = [];
    private readonly string _input;
    private HtmlItem? _current;

    private HtmlParser(string input) => _input = input;

    public static List<HtmlItem> Parse(string input) => new HtmlParser(input).Scan();

    private List<HtmlItem> Scan()
    {
        var textStart = 0;
        for (var i = 0; i < _input.Length; i++)
        {
            if (_input[i] == '\\')
            {
                i++;
            }
            else if (_input[i] == '<')
            {
                var close = _input.IndexOf('>', i);
                if (close < 0)
                {
                    Log.Error("open tag ");
                    break;
                }
                if (_current is not null && i > textStart)
                    _current.ValueData ??= _input[textStart..i];
                textStart = ReadTag(_input[(i + 1)..close], close + 1);
                i = textStart - 1;
            }
        }
        return _roots;
    }

    /// <returns>Where the scan goes on.</returns>
    private int ReadTag(string tag, int next)
    {
        if (tag.StartsWith('/'))
        {
            _current = _current?.Parent;
            return next;
        }

        var parts = tag.Split(' ', 2);
        var item = new HtmlItem(parts[0], parts.ElementAtOrDefault(1) ?? "", _current);
        (_current?.Children ?? _roots).Add(item);
        if (tag.EndsWith('/') || VoidTags.Contains(item.Key) || item.Depth >= MaxDepth)
            return next;

        _current = item;
        return item.Key is "script" or "style" ? ReadRawContent(item, next) : next;
    }

    private int ReadRawContent(HtmlItem item, int start)
    {
        var endTag = _input.IndexOf($"</{item.Key}>", start, StringComparison.Ordinal);
        var end = endTag < 0 ? _input.Length : endTag;
        item.ValueData = _input[start..end];
        return end;
    }
}

namespace Varnhold.Engine;

/// <summary>The type that a label is set in.</summary>
public sealed record TextFormat(FontRole Font, float Size)
{
    /// <summary>Text that does not fit shrinks down to this size, and then ends in an ellipsis.</summary>
    public float MinSize { get; init; } = Size;
    public bool Wraps { get; init; } = true;

    /// <summary>
    /// Makes its lines even, as a name under a tile wants, rather than full with a last one that is not too short; and
    /// shrinks rather than leave a word alone on a line beside a longer one.
    /// </summary>
    public bool Evenly { get; init; }

    /// <summary>In font sizes.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>In font sizes, so that it shrinks with the text.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>In font sizes; see <see cref="TextItem.ShadowDrop"/>.</summary>
    public float ShadowDrop { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>The colour that a label takes when it is made in this format.</summary>
    public Color Color { get; init; } = Color.White;
}

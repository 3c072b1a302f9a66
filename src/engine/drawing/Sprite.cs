using System.Globalization;
using System.Xml;

namespace Varnhold.Engine;

/// <summary>A picture for the interface. The painter turns each kind into pixels and keeps them by reference.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    public string Name { get; } = name;

    /// <summary>The natural size, which gives the aspect.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets Slices { get; init; }
}

/// <summary>A drawing that is sharp at any size.</summary>
public sealed class SvgSprite(string name, Vector2 size, string svg) : Sprite(name, size)
{
    public string Svg { get; } = svg;

    /// <summary>Reads the size from the root's <c>viewBox</c>, and <c>data-slices="left top right bottom"</c>.</summary>
    public static SvgSprite Parse(AssetFile file)
    {
        try
        {
            return Parse(file.Path, file.Text);
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new ContentException(file.FileName, exception.Message, exception);
        }
    }

    private static SvgSprite Parse(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (Numbers(reader.GetAttribute("viewBox")) is not [_, _, > 0 and var width, > 0 and var height])
            throw new FormatException("The picture needs a viewBox with a width and a height.");

        return new SvgSprite(name, new Vector2(width, height), svg)
        {
            Slices = Numbers(reader.GetAttribute("data-slices")) is [var left, var top, var right, var bottom]
                ? new Insets(left, top, right, bottom)
                : default,
        };
    }

    private static float[] Numbers(string? text) =>
        Array.ConvertAll(
            (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}

/// <summary>A picture made by the game, such as the mini map.</summary>
public sealed class PixelSprite(string name, int width, int height, byte[] rgba)
    : Sprite(name, new Vector2(width, height))
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Four bytes to a pixel, top row first, not premultiplied; never changed afterwards.</summary>
    public byte[] Rgba { get; } =
        rgba.Length == width * height * 4 ? rgba : throw new ArgumentException("Wrong number of bytes.", nameof(rgba));
}

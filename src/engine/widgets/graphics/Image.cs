namespace Varnhold.Engine;

/// <summary>Shows a sprite, tinted by its colour; nothing while it has none.</summary>
public sealed class Image : FillableGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>How a sprite without slices meets a rectangle of another aspect.</summary>
    public ImageScaling Scaling { get; set; }

    public bool IsGrey { get; set; }

    /// <summary>Shows the sprite at an asset path, with an error if there is none.</summary>
    public void Load(string path)
    {
        Sprite = Resources.Instance.Load<Sprite>(path);
        if (Sprite is null)
            Log.Error($"There is no picture at {path}.");
    }

    protected internal override void Draw(in Brush brush)
    {
        if (Sprite is null || FillAmount <= 0 || brush.Bounds.IsEmpty)
            return;
        var size = SizeIn(brush.Bounds.Size, Sprite);
        brush.Painter.Sprite(
            new(brush.Place(new Rect(brush.Bounds.Center - size / 2, size)), size, Sprite, brush.Shade(Color))
            {
                Grey = IsGrey ? 1 : brush.Grey,
                Slices = Sprite.Slices,
                Fill = Fill,
            }
        );
    }

    private Vector2 SizeIn(Vector2 room, Sprite sprite)
    {
        if (Scaling == ImageScaling.Stretch || sprite.Slices != default)
            return room;
        var ratio = room / sprite.Size;
        return sprite.Size * (Scaling == ImageScaling.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
    }
}

public enum ImageScaling
{
    /// <summary>As large as fits inside.</summary>
    Contain,

    /// <summary>As small as covers it, spilling over on one axis.</summary>
    Cover,
    Stretch,
}

using System.Text;
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

public sealed class HealthFigureTests
{
    // A curve this close after the digits reads as a closing bracket: "3509)".
    private const float Near = 10;

    [Fact]
    public void At_every_fill_no_end_of_the_fill_or_its_trail_shows_beside_the_health_figure()
    {
        using var match = new HudMatch().WithRealFonts();
        match.Resize(1280, 720);
        var teammate = match[1];
        teammate.PlaceAt(match.Player.Position + new FixedVector3(2, 0, 0));
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        var health = teammate.Get<HealthPointComponent>();
        match.Do(() => health.SetHp(0.05f)).Wait(2);

        for (var percent = 2; percent <= 100; percent += 2)
        {
            // A blow has just taken a little, so that the trail still shows how much.
            match.Do(() => health.SetHp(Math.Min(1, (percent + 3) / 100f))).Wait(0.5f);
            match.Do(() => health.SetHp(percent / 100f)).Step(2);

            var (items, figure, area) = match.Read(() =>
                (
                    Drawn.Of(Canvases.Instance),
                    bar.HpText.Text,
                    Engine.Screen.Instance.Flip(bar.HpSprite.Rect.ScreenBounds).Grow(8)
                )
            );
            var digits = items.FindIndex(item => item.Text == figure && area.Contains(item.Window.Center));
            Assert.True(digits >= 0, $"The figure {figure} is not drawn.");
            var near = items[digits].Window with
            {
                X = items[digits].Window.X - Near,
                Width = items[digits].Window.Width + 2 * Near,
            };
            for (var i = 0; i < digits; i++)
            {
                var shape = items[i];
                var end = shape.Window.Max.X;
                if (
                    shape.Text is not null
                    || shape.IsDark
                    || !area.Contains(shape.Window.Center)
                    || end <= near.X
                    || end >= near.Max.X
                )
                    continue;
                Assert.True(
                    items[(i + 1)..digits].Exists(plate => plate.IsDark && Covers(plate.Window, near, shape.Window)),
                    $"At {percent}% the end of {shape} shows beside {figure} at {items[digits].Window}"
                );
            }
        }
    }

    // Over the whole height of the shape, beside the figure.
    private static bool Covers(Rect plate, Rect near, Rect shape) =>
        plate.X <= near.X
        && plate.Max.X >= near.Max.X
        && plate.Y <= shape.Y + 0.5f
        && plate.Max.Y >= shape.Max.Y - 0.5f;

    /// <summary>The shapes and texts of one frame in the order in which they are drawn, in the window with y down.</summary>
    private sealed class Drawn : IPainter
    {
        private readonly List<Item> _items = [];

        public static List<Item> Of(Canvases canvases)
        {
            var drawn = new Drawn();
            canvases.Paint(drawn, CanvasPass.Overlay);
            return drawn._items;
        }

        public void Clip(Rect? area) { }

        public void Sprite(in SpriteItem sprite) { }

        public void Camera(Camera camera, Rect area, float alpha) { }

        public void Shape(in ShapeItem shape)
        {
            var size =
                shape.Fill.Mode == FillMode.FromLeft ? shape.Size * new Vector2(shape.Fill.Amount, 1) : shape.Size;
            var isDark = shape.Top.A >= 0.8f && 0.3f * shape.Top.R + 0.59f * shape.Top.G + 0.11f * shape.Top.B < 0.2f;
            _items.Add(new(new Rect(Vector2.Zero, size).Transform(shape.ToWindow), null, isDark));
        }

        public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs)
        {
            if (glyphs.IsEmpty)
                return;
            var metrics = Typography.Instance.Metrics;
            var characters = new StringBuilder();
            foreach (var glyph in glyphs)
                characters.Append(glyph.Character.ToString());
            var (first, last) = (glyphs[0].Origin, glyphs[^1].Origin);
            var right = last.X + metrics.Advance(text.Font, glyphs[^1].Character) * text.Size;
            var top = first.Y - metrics.CapHeight(text.Font) * text.Size;
            var ink = Rect.Between(new Vector2(first.X, top), new Vector2(right, first.Y));
            _items.Add(new(ink.Grow(text.OutlineWidth).Transform(text.ToWindow), characters.ToString(), false));
        }
    }

    private sealed record Item(Rect Window, string? Text, bool IsDark);
}

/*
 * Plays bursts of damage and healing through a match and checks, frame by frame, that the numbers
 * floating up stay readable. Each test places heroes, queues health changes and steps the match,
 * and AssertReadable inspects the frame that every step leaves. It paints the overlay canvases
 * into DrawnNumbers, a painter that records ink rectangles instead of drawing, and compares these
 * with the bar texts, the window and each other, in window pixels with y down. The tests keep the
 * highest count it returns, so that a screen without numbers cannot pass.
 */
using System.Text;
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

public sealed class FloatingNumberTests
{
    // Side by side, numbers closer than this, in pixels, read as one.
    private const float SideGap = 8;

    /// <summary>
    /// Each row is one volley, queued whole before the next frame; a negative amount hurts and a
    /// positive one heals.
    /// </summary>
    private static readonly (int Slot, int Amount)[][] Fight =
    [
        [(3, -40), (1, 4)],
        [(3, -41), (4, -178), (0, -178)],
        [(1, 288), (1, 288)],
        [(3, -171), (4, -12), (1, 85)],
        [(3, -171), (3, -171), (0, 40)],
        [(4, -7), (3, -9), (1, 4), (0, 4)],
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Numbers_that_rise_together_in_a_crowd_keep_clear_of_each_other_and_of_the_bars(int width, int height)
    {
        using var match = StartWithRealFonts(width, height);
        var spot = match.Player.Position;
        // The halved offsets stand three heroes half a unit from the player, so (3, -1, 0) lands
        // 0.5 to the left, and their bars crowd together.
        foreach (var (slot, x, z) in (ReadOnlySpan<(int, int, int)>)[(1, 1, 0), (3, -1, 0), (4, 0, 1)])
            match[slot].PlaceAt(spot + new FixedVector3((Fixed64)x / 2, 0, (Fixed64)z / 2));
        match.Wait(0.5f);

        var seen = 0;
        foreach (var blows in Fight)
        {
            foreach (var (slot, amount) in blows)
                match.ChangeHealth(match[slot], amount, by: slot == 0 ? match[3] : match.Player);
            // Six frames are short enough for numbers of one volley to be still up when the next
            // arrives.
            for (var frame = 0; frame < 6; frame++)
                seen = Math.Max(seen, AssertReadable(match.Step()));
        }
        // A volley has at most three blows, so a peak of six needs numbers from several volleys at
        // once.
        Assert.True(seen >= 6, $"{seen}");
    }

    [Theory]
    [InlineData(70)]
    [InlineData(1210)]
    public void Heals_that_pile_up_at_the_edge_of_the_screen_stay_whole_on_it(float across)
    {
        using var match = StartWithRealFonts(1280, 720);
        // The player is placed and given a second first, because the screen point below is turned
        // into ground through the camera as it then stands.
        match.Player.PlaceAt(new FixedVector3(0, 0, 2));
        match.Wait(1);
        var teammate = match[1];
        match.PutBelowScreenPoint(teammate, new Vector2(across, 400));
        match.Wait(0.5f);

        var seen = 0;
        for (var volley = 0; volley < 3; volley++)
        {
            foreach (var amount in (int[])[85, 85, 85])
                match.ChangeHealth(teammate, amount, by: match.Player);
            for (var frame = 0; frame < 8; frame++)
                seen = Math.Max(seen, AssertReadable(match.Step()));
        }
        Assert.True(seen >= 3, $"{seen}");
    }

    private static HudMatch StartWithRealFonts(int width, int height)
    {
        var match = new HudMatch().WithRealFonts();
        match.Resize(width, height);
        return match;
    }

    /// <returns>How many numbers were drawn.</returns>
    private static int AssertReadable(ClientDriver match)
    {
        var (numbers, texts, window) = match.Read(() =>
            (
                DrawnNumbers.Of(Canvases.Instance),
                match
                    .Screen.All<HpItem>()
                    .Where(bar => bar.Visible)
                    .SelectMany(bar => (Label[])[bar.NameText, bar.HpText])
                    .Select(text => Engine.Screen.Instance.Flip(text.Rect.ScreenBounds))
                    .ToArray(),
                new Rect(Vector2.Zero, Engine.Screen.Instance.Size)
            )
        );
        foreach (var (number, i) in numbers.Select((number, i) => (number, i)))
        {
            Assert.True(
                number.X >= 0 && number.Y >= 0 && number.Max.X <= window.Max.X && number.Max.Y <= window.Max.Y,
                $"{number} leaves the screen"
            );
            Assert.All(texts, text => Assert.True(number.Intersect(text).IsEmpty, $"{number} covers {text}"));
            // Widening by 8 on both sides turns a number spanning x 100 to 150 into 92 to 158; the
            // height is unchanged, so numbers may stack closely.
            var room = number with { X = number.X - SideGap, Width = number.Width + 2 * SideGap };
            // Comparing with later numbers is enough, as the gap between two is the same from
            // either side.
            Assert.All(
                numbers[(i + 1)..],
                other => Assert.True(room.Intersect(other).IsEmpty, $"{number} runs into {other}")
            );
        }
        return numbers.Length;
    }

    /// <summary>Where the floating numbers are inked in the window, outlines and shadows included, with y down.</summary>
    private sealed class DrawnNumbers : IPainter
    {
        // The health figures and levels on the bars are smaller than any floating number.
        private const float SmallestNumber = 40;

        private readonly List<Rect> _inked = [];

        public static Rect[] Of(Canvases canvases)
        {
            var drawn = new DrawnNumbers();
            canvases.Paint(drawn, CanvasPass.Overlay);
            return [.. drawn._inked];
        }

        public void Clip(Rect? area) { }

        public void Shape(in ShapeItem shape) { }

        public void Sprite(in SpriteItem sprite) { }

        public void Camera(Camera camera, Rect area, float alpha) { }

        public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs)
        {
            if (text.Size < SmallestNumber || text.Tint.A <= 0 || glyphs.IsEmpty)
                return;
            // One character that is not a digit drops the whole text, which keeps large captions
            // out of the count.
            foreach (var glyph in glyphs)
            {
                if (!Rune.IsDigit(glyph.Character))
                    return;
            }
            var metrics = Typography.Instance.Metrics;
            var (first, last) = (glyphs[0].Origin, glyphs[^1].Origin);
            // Origins lie on the baseline at a glyph's left, so the last advance must be added to
            // reach the right end.
            var right = last.X + metrics.Advance(text.Font, glyphs[^1].Character) * text.Size;
            var top = first.Y - metrics.CapHeight(text.Font) * text.Size;
            var ink = Rect.Between(new Vector2(first.X, top), new Vector2(right, first.Y + text.ShadowDrop));
            // The outline is added before the transform, so that it scales with the text.
            _inked.Add(ink.Grow(text.OutlineWidth).Transform(text.ToWindow));
        }
    }
}

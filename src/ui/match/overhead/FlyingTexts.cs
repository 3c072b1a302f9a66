namespace Varnhold.UI;

/// <summary>The numbers that pop out of whoever is hurt or healed, follow them, and fade.</summary>
internal sealed class FlyingTexts(Template damageText, Template healText, SceneObject layer)
{
    private const float PopSeconds = 0.12f;
    private const float HoldSeconds = 0.3f;
    private const float FadeSeconds = 0.35f;
    private const float RisePerSecond = 120;
    private const float ChestHeight = 0.45f;
    private const int Rows = 3;
    private const float BarGap = 4;

    /// <summary>Numbers below this are drawn smaller, so that the ticks of a burn do not bury the blows.</summary>
    private const float FullSizeAmount = 160;

    /// <summary>Numbers stand beside a body, and those of one volley in rows, so that both can still be seen.</summary>
    private static readonly Vector2 Spacing = new(56, -44);

    private readonly PoolGeneric<Label> _damagePool = new(new TextFactory(damageText, layer));
    private readonly PoolGeneric<Label> _healPool = new(new TextFactory(healText, layer));
    private readonly List<FlyingText> _flying = [];

    /// <param name="amount">Above zero for healing.</param>
    public void Add(SceneObjectComponent body, int amount, bool isOnPlayer)
    {
        var text = (amount > 0 ? _healPool : _damagePool).Create();
        text.Content.SetNumber(Math.Abs((long)amount));
        if (amount <= 0)
            text.Content.Color = isOnPlayer ? Theme.Red : Theme.Gold;
        var size = float.Lerp(0.55f, 1, Math.Min(1, MathF.Abs(amount) / FullSizeAmount));
        var earlier = _flying.Count(number => number.Body == body);
        var side = earlier % 2 == 0 ? 1 : -1;
        var offset = new Vector3(side * Scatter(), 0, 2 * Scatter() - 1);
        var place = Spacing * new Vector2(side, earlier / 2 % Rows - 0.5f);
        _flying.Add(new FlyingText(text, body, offset, place, size, Clock.Time));

        static float Scatter() => System.Random.Shared.NextSingle();
    }

    /// <param name="bars">Where the bars are drawn, in the layer's space: the numbers keep beside them.</param>
    /// <param name="screen">The screen in the same space, which the numbers keep to.</param>
    public void UpdateFlyingText(in OverheadView view, ReadOnlySpan<Rect> bars, Rect screen)
    {
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            if (Advance(_flying[i], view, bars, screen))
                continue;
            _flying[i].Text.Destroy();
            _flying.RemoveAt(i);
        }
    }

    public void Clear()
    {
        _flying.ForEach(number => number.Text.Destroy());
        _flying.Clear();
    }

    /// <returns>Whether the number is still to be seen.</returns>
    private static bool Advance(FlyingText number, in OverheadView view, ReadOnlySpan<Rect> bars, Rect screen)
    {
        var age = (float)(Clock.Time - number.Born);
        var fading = Math.Max(0, age - HoldSeconds);
        if (fading >= FadeSeconds || OverheadView.PointOn(number.Body, ChestHeight) is not { } chest)
            return false;
        var label = number.Text.Content;
        var scale = number.Size * float.Lerp(1.6f, 1, Math.Min(1, age / PopSeconds));
        var body = view.WorldToAnchor(chest + number.Offset);
        var at = body + number.Place + new Vector2(0, fading * RisePerSecond);
        var size = new Vector2(label.PreferredWidth(), label.PreferredHeight(float.PositiveInfinity)) * scale;
        var place = new Rect(at - size / 2, size);
        var toRight = number.Place.X > 0;
        // Like the bars, what is hit off the screen is not brought onto it.
        label.Rect.AnchorOffset = (
            screen.Contains(body) ? Clear(bars, place, toRight, screen) : Beside(bars, place, toRight)
        ).Center;
        label.Transform.LocalScale = new Vector3(scale);
        label.Alpha = 1 - fading / FadeSeconds;
        return true;
    }

    // On the screen, and beside the bars on its own side of its hero or else on the other: a bar kept on the screen at
    // its edge would push the number off it. Where neither side has room, the number is rather seen over a bar than
    // not at all.
    private static Rect Clear(ReadOnlySpan<Rect> bars, Rect number, bool toRight, Rect screen)
    {
        number = number with { X = Math.Clamp(number.X, screen.X, Math.Max(screen.X, screen.Max.X - number.Width)) };
        foreach (var side in (ReadOnlySpan<bool>)[toRight, !toRight])
        {
            if (Beside(bars, number, side) is var beside && beside.X >= screen.X && beside.Max.X <= screen.Max.X)
                return beside;
        }
        return number;
    }

    // A number that would cover the name or the health of a bar rises beside it instead, past as many bars of a crowd
    // as stand in its way.
    private static Rect Beside(ReadOnlySpan<Rect> bars, Rect number, bool toRight)
    {
        for (var pass = 0; pass <= bars.Length; pass++)
        {
            var bar = FirstOverlap(bars, number);
            if (bar.IsEmpty)
                break;
            var x = toRight ? bar.Max.X + BarGap : bar.X - BarGap - number.Width;
            number = number with { X = x };
        }
        return number;

        static Rect FirstOverlap(ReadOnlySpan<Rect> bars, Rect number)
        {
            foreach (var bar in bars)
            {
                if (!bar.Intersect(number).IsEmpty)
                    return bar;
            }
            return default;
        }
    }

    private readonly record struct FlyingText(
        PooledObjectGeneric<Label> Text,
        SceneObjectComponent Body,
        Vector3 Offset,
        Vector2 Place,
        float Size,
        double Born
    );
}

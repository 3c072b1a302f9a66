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

    /// <summary>Numbers below this are drawn smaller, so that the ticks of a burn do not bury the blows.</summary>
    private const float FullSizeAmount = 160;

    /// <summary>Numbers stand beside a body, and those of one volley in rows, so that both can still be seen.</summary>
    private static readonly Vector2 Spacing = new(56, -44);

    private readonly PoolGeneric<Label> _damagePool = new(new TextFactory(damageText, layer));
    private readonly PoolGeneric<Label> _healPool = new(new TextFactory(healText, layer));
    private readonly List<FlyingText> _flying = [];
    private NumberSpacing.Placement[] _placements = [];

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
    /// <param name="covers">The panels along the top edge in the same space, which the numbers keep out from under.</param>
    /// <param name="screen">The screen in the same space, which the numbers keep to.</param>
    public void UpdateFlyingText(in OverheadView view, ReadOnlySpan<Rect> bars, ReadOnlySpan<Rect> covers, Rect screen)
    {
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            if (Wanted(_flying[i], view, screen) is { } wanted)
            {
                _flying[i] = _flying[i] with { Wanted = wanted };
                continue;
            }
            _flying[i].Text.Destroy();
            _flying.RemoveAt(i);
        }
        if (_placements.Length < _flying.Count)
            _placements = new NumberSpacing.Placement[_flying.Count * 2];
        var placements = _placements.AsSpan(0, _flying.Count);
        for (var i = 0; i < placements.Length; i++)
            placements[i] = _flying[i].Wanted;
        NumberSpacing.Place(placements, bars, covers, screen);
        for (var i = 0; i < placements.Length; i++)
        {
            var (number, placed) = (_flying[i], placements[i].Placed);
            number.Text.Content.Rect.AnchorOffset = placed.Center;
            _flying[i] = number with { Shift = placed.Min - placements[i].Wanted.Min };
        }
    }

    public void Clear()
    {
        _flying.ForEach(number => number.Text.Destroy());
        _flying.Clear();
    }

    /// <returns>Where the number would be drawn if nothing were in its way, unless it is no longer to be seen.</returns>
    private static NumberSpacing.Placement? Wanted(FlyingText number, in OverheadView view, Rect screen)
    {
        var age = (float)(Clock.Time - number.Born);
        var fading = Math.Max(0, age - HoldSeconds);
        if (fading >= FadeSeconds || OverheadView.PointOn(number.Body, ChestHeight) is not { } chest)
            return null;
        var label = number.Text.Content;
        var scale = number.Size * float.Lerp(1.6f, 1, Math.Min(1, age / PopSeconds));
        var body = view.WorldToAnchor(chest + number.Offset);
        var at = body + number.Place + new Vector2(0, fading * RisePerSecond);
        // The outline is drawn beyond the letters, and must keep clear too.
        var outline = label.Format.OutlineWidth * label.Format.Size;
        var size = new Vector2(label.PreferredWidth() + 2 * outline, label.PreferredHeight(float.PositiveInfinity));
        size *= scale;
        label.Transform.LocalScale = new Vector3(scale);
        label.Alpha = 1 - fading / FadeSeconds;
        var wanted = new Rect(at - size / 2, size);
        return new(wanted, number.Shift, screen.Contains(body), ToRight: number.Place.X > 0);
    }

    private readonly record struct FlyingText(
        PooledObjectGeneric<Label> Text,
        SceneObjectComponent Body,
        Vector3 Offset,
        Vector2 Place,
        float Size,
        double Born
    )
    {
        /// <summary>How far from where it wanted to be it was drawn last.</summary>
        public Vector2 Shift { get; init; }

        public NumberSpacing.Placement Wanted { get; init; }
    }
}

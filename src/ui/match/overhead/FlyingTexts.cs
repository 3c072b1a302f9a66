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

    public void UpdateFlyingText(in OverheadView view)
    {
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            if (Advance(_flying[i], view))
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
    private static bool Advance(FlyingText number, in OverheadView view)
    {
        var age = (float)(Clock.Time - number.Born);
        var fading = Math.Max(0, age - HoldSeconds);
        if (fading >= FadeSeconds || OverheadView.PointOn(number.Body, ChestHeight) is not { } chest)
            return false;
        var label = number.Text.Content;
        label.Rect.AnchorOffset =
            view.WorldToAnchor(chest + number.Offset) + number.Place + new Vector2(0, fading * RisePerSecond);
        label.Transform.LocalScale = new Vector3(number.Size * float.Lerp(1.6f, 1, Math.Min(1, age / PopSeconds)));
        label.Alpha = 1 - fading / FadeSeconds;
        return true;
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

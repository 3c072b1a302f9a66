namespace Varnhold.UI;

/// <summary>The numbers that pop out of whoever is hurt or healed, follow them, and fade.</summary>
internal sealed class FlyingTexts(Template damageText, Template healText, SceneObject layer)
{
    private const float PopSeconds = 0.12f;
    private const float HoldSeconds = 0.3f;
    private const float FadeSeconds = 0.35f;
    private const float RisePerSecond = 120;
    private const float ChestHeight = 0.45f;

    /// <summary>Numbers below this are drawn smaller, so that the ticks of a burn do not bury the blows.</summary>
    private const float FullSizeAmount = 160;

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
        _flying.Add(new FlyingText(text, body, new Vector3(Scatter(), 0, Scatter()), size, Clock.Time));

        static float Scatter() => System.Random.Shared.NextSingle() * 2 - 1;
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
        label.Rect.AnchoredPosition =
            view.WorldToAnchor(chest + number.Offset) + new Vector2(0, fading * RisePerSecond);
        label.Transform.LocalScale = new Vector3(number.Size * float.Lerp(1.6f, 1, Math.Min(1, age / PopSeconds)));
        label.Alpha = 1 - fading / FadeSeconds;
        return true;
    }

    private readonly record struct FlyingText(
        PooledObjectGeneric<Label> Text,
        SceneObjectComponent Body,
        Vector3 Offset,
        float Size,
        double Born
    );
}

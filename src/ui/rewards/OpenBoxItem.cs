namespace Varnhold.UI;

/// <summary>One thing out of a chest, which flies to its place when shown and counts up its amount there.</summary>
internal sealed class OpenBoxItem : Widget
{
    public const float LandingTime = Delay + Flight;

    private const float Delay = 0.2f;
    private const float Flight = 0.3f;

    private Vector3 _targetPos;
    private int _amount;

    public required Image ItemIcon { get; init; }
    public required Label ItemAmount { get; init; }
    public required Label ItemName { get; init; }
    public required Shape Tile { get; init; }

    public void SetItem(int type, int param, int amount)
    {
        RewardLook.Of(type, param)?.ShowOn(ItemIcon, ItemName, Tile);
        _amount = amount;
        ItemAmount.SetNumber(amount);
    }

    public void SetPosition(Vector3 position) => _targetPos = position;

    protected override void OnEnabled()
    {
        SceneObject.Transform.LocalScale = Vector3.Zero;
        SceneObject.ScaleTo(1f, Flight * 1.5f, Ease.OutBack).After(Delay);
        // Its target is read as it takes off, so it may be set after the item is shown.
        CallAfter(Delay, () => SceneObject.SlideTo(_targetPos.AsVector2(), Flight, Ease.OutBack));
        SceneObject
            .TweenValue(0, 1, 0.7f, share => ItemAmount.SetNumber((int)Math.Ceiling(_amount * (double)share)))
            .After(Delay);
    }
}

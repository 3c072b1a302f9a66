namespace Varnhold.UI;

/// <summary>The picture and amount of one of a rank's season rewards.</summary>
internal sealed class RankReward : Widget
{
    public required Image Icon { get; init; }
    public required Label Amount { get; init; }

    public static SceneObject Build(out RankReward reward, float size) =>
        Kit.Well(
                Kit.Picture(out var icon).Fill(size * 0.1f),
                Kit.Label(out var amount, TextStyle.Strong.Sized(size * 0.28f)).At(Anchor.BottomRight, size * 0.07f, 2)
            )
            .Named("Reward")
            .Size(size)
            .With(new RankReward { Icon = icon, Amount = amount }, out reward);

    /// <param name="type">A <see cref="RankRewardType"/>, which is numbered like the contents of a chest.</param>
    public void SetReward(int type, int param, int amount)
    {
        Icon.Sprite = RewardLook.PictureOf(type, param);
        Amount.SetNumber(amount);
    }
}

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

    /// <param name="type">A <see cref="RankRewardType"/>, which says in which table <paramref name="param"/> is an id.</param>
    public void SetReward(int type, int param, int amount)
    {
        var design = DesignManager.Instance;
        var picture = (RankRewardType)type switch
        {
            RankRewardType.Gacha => AssetPathDefine.UI + design.Row<DesignGachaData>(param).Icon,
            RankRewardType.Skin => design.Row<DesignSkinData>(param).PicturePath,
            RankRewardType.SkinPiece => $"UI/Skin/{design.Row<DesignSkinData>(param).PeiceIconName}",
            RankRewardType.Item => AssetPathDefine.UI + design.Row<DesignItemData>(param).Icon,
            _ => null,
        };
        if (picture is not null)
            Icon.Load(picture);
        Amount.SetNumber(amount);
    }
}

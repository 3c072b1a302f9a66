/*
 * Turns a reward's kind and id into an icon path, a name and a tile colour, read from the design
 * tables. Of makes the whole look, which OpenBoxItem puts on its widgets through ShowOn. PictureOf
 * needs only a sprite: it handles chests itself and leaves the other kinds to Of, while its
 * overload for level rewards translates their types first and loads skills directly.
 */
namespace Varnhold.UI;

/// <summary>How something that comes out of a chest is shown.</summary>
internal sealed record RewardLook(string IconPath, string Name, Color Color)
{
    /// <summary>Null for a kind or an id that the tables lack.</summary>
    public static RewardLook? Of(int type, int param)
    {
        var design = DesignManager.Instance;
        // A known kind whose id has no row fails its "when" test and falls through to the last
        // arm, just as an unknown kind does. For skin pieces the id is that of the skin they
        // belong to, so both skin arms search the same table.
        return type switch
        {
            DesignGachaTable.GACHA_ITEM_TYPE_CURRENCY when design.Find<DesignItemData>(param) is { } item => new(
                AssetPathDefine.UI + item.Icon,
                StringHelper.GetString(item.NameId),
                Theme.Raised
            ),
            DesignGachaTable.GACHA_ITEM_TYPE_SKIN when design.Find<DesignSkinData>(param) is { } skin => new(
                skin.PicturePath,
                StringHelper.GetString(skin.NameId),
                Theme.Gold
            ),
            DesignGachaTable.GACHA_ITEM_TYPE_SKIN_PIECE when design.Find<DesignSkinData>(param) is { } skin => new(
                $"UI/Skin/{skin.PeiceIconName}",
                StringHelper.Format(StringDefine.SKIN_PIECES, StringHelper.GetString(skin.NameId)),
                Theme.Blue
            ),
            _ => null,
        };
    }

    /// <summary>As <see cref="Of"/>, but the picture alone, which a chest has too.</summary>
    public static Sprite? PictureOf(int type, int param) =>
        Load(type == DesignGachaTable.GACHA_ITEM_TYPE_BOX ? ChestPath(param) : Of(type, param)?.IconPath);

    /// <summary>Null for a kind or an id that the tables lack.</summary>
    public static Sprite? PictureOf(DesignHeroLevelRewardData reward) =>
        reward.RewardType switch
        {
            LevelRewardType.Chest => PictureOf(DesignGachaTable.GACHA_ITEM_TYPE_BOX, reward.RewardId),
            LevelRewardType.Skin => PictureOf(DesignGachaTable.GACHA_ITEM_TYPE_SKIN, reward.RewardId),
            LevelRewardType.Currency => PictureOf(DesignGachaTable.GACHA_ITEM_TYPE_CURRENCY, reward.RewardId),
            LevelRewardType.Skill when DesignManager.Instance.Find<DesignSkillData>(reward.RewardId) is { } skill =>
                Load(HeroAssets.SkillPath(skill)),
            _ => null,
        };

    /// <summary>
    /// Sets all three together, so a tile that is reused keeps nothing of its former look.
    /// </summary>
    public void ShowOn(Image icon, Label name, Shape tile)
    {
        icon.Load(IconPath);
        (name.Text, tile.Color) = (Name, Color);
    }

    /// <summary>
    /// Uses the bare icon name, a different picture from the "_close" and "_open" ones in
    /// OpenBoxUI.
    /// </summary>
    private static string? ChestPath(int gachaId) =>
        DesignManager.Instance.Find<DesignGachaData>(gachaId) is { } box ? AssetPathDefine.UI + box.Icon : null;

    /// <summary>
    /// Passes null through, so callers need not check whether a path was found.
    /// </summary>
    private static Sprite? Load(string? path) => path is null ? null : AssetLoader.LoadSprite(path);
}

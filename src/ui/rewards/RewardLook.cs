namespace Varnhold.UI;

/// <summary>How something that comes out of a chest is shown.</summary>
internal sealed record RewardLook(string IconPath, string Name, Color Color)
{
    /// <summary>Null for a kind or an id that the tables lack.</summary>
    public static RewardLook? Of(int type, int param)
    {
        var design = DesignManager.Instance;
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
                $"{StringHelper.GetString(skin.NameId)} {StringHelper.GetString(StringDefine.SKIN_PIECES)}",
                Theme.Blue
            ),
            _ => null,
        };
    }

    public void ShowOn(Image icon, Label name, Shape tile)
    {
        icon.Load(IconPath);
        (name.Text, tile.Color) = (Name, Color);
    }
}

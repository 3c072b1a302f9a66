namespace Varnhold.UI;

/// <summary>What the store's rows mean for the player: which are owned, which can be bought, and in what order they come.</summary>
internal static class StoreCatalog
{
    private static DataStorage Db => AccountManager.Instance.Db;

    extension(DesignStoreData row)
    {
        public bool IsOwned =>
            row.Type switch
            {
                StoreItemType.Hero => Db.UnlockCharacters.Contains(row.Parameter),
                StoreItemType.Skin => Db.Skins.Contains(row.Parameter),
                _ => false,
            };

        /// <summary>A skin is sold only to those who have its hero.</summary>
        public bool LacksHero =>
            row.Type == StoreItemType.Skin
            && !Db.UnlockCharacters.Contains(DesignManager.Instance.Find<DesignSkinData>(row.Parameter)?.CharId ?? 0);

        public string PicturePath => AssetPathDefine.UI + row.Icon;

        /// <summary>The colour behind its picture.</summary>
        public Color Tint =>
            row.Type switch
            {
                StoreItemType.Diamond => Theme.Blue,
                StoreItemType.Chest => Theme.Ember,
                StoreItemType.Hero => Theme.Gold,
                _ => Theme.Amethyst,
            };
    }

    /// <summary>The rows of one tab, those most worth a look first.</summary>
    public static List<DesignStoreData> SortStoreList(StoreItemType type) =>
        [
            .. (DesignManager.Instance.GetTable<DesignStoreTable>().GetStoreDataList(type) ?? [])
                .OrderBy(row => row.IsOwned)
                .ThenBy(row => row.LacksHero)
                .ThenByDescending(row => type == StoreItemType.Diamond ? row.ExtraDiamond != 0 : row.IsNew)
                .ThenBy(row => row.Id),
        ];
}

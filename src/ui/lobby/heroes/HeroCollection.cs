/*
 * Gives the hero screens one shared answer on who is owned, which colour a hero has, which skins
 * belong to it and in what order heroes are listed. Ownership is looked up in the account on each
 * read, so it follows a purchase.
 */
namespace Varnhold.UI;

/// <summary>How the collection and the detail panel order, colour and caption heroes.</summary>
internal static class HeroCollection
{
    private static readonly IReadOnlyList<Color> Colors =
    [
        Theme.Blue,
        Theme.Green,
        Theme.Amethyst,
        Theme.Red,
        Theme.Gold,
        Theme.Ember,
    ];

    extension(DesignCharacterData hero)
    {
        public bool IsOwned => AccountManager.Instance.Db.UnlockCharacters.Contains(hero.Id);
        // Colours repeat after six heroes: id 1 gives index 0, blue, and id 7 gives 6 % 6 = 0,
        // blue again. Ids must start at 1, as 0 would give index -1.
        public Color Color => Colors[(hero.Id - 1) % Colors.Count];
        public IReadOnlyList<DesignSkinData> Skins =>
            DesignManager.Instance.GetTable<DesignSkinTable>().GetSkinDataList(hero.Id) ?? [];
    }

    /// <summary>
    /// False sorts before true, so owned heroes come first, and the stable sort keeps the table's
    /// order within both groups.
    /// </summary>
    public static List<DesignCharacterData> OwnedFirst() =>
        [.. DesignManager.Instance.GetTable<DesignCharacterTable>().IterateData().OrderBy(hero => !hero.IsOwned)];

    public static string LevelText(int level) => StringHelper.Format(HeroStrings.Level, level);
}

/// <summary>The texts of the hero collection and the detail panel.</summary>
internal static class HeroStrings
{
    public const int Level = 25300;
    public const int Title = 23400;
    public const int Details = 23401;
    public const int BuyHero = 23402;
    public const int BuySkin = 23403;
    public const int Overview = 23404;
    public const int LevelRewards = 23405;
    public const int Attack = 23406;
    public const int Health = 23407;
    public const int Speed = 23408;
    public const int Watch = 23409;
    public const int Change = 23410;
    public const int HoldToRead = 23411;
    public const int Next = 23412;
    public const int Replay = 23413;
    public const int Skins = 23414;
    public const int SpecialHint = 23415;
}

namespace Varnhold.Server;

/// <summary>What a box, a rank or a level can give. The three tables number these alike.</summary>
internal enum PrizeType
{
    Nothing = 0,
    Box = 1,
    Skin = 2,
    SkinPiece = 3,
    Currency = 4,
}

/// <summary>Gives to and takes from one account, and tells what happened as events.</summary>
internal sealed class Ledger(PlayerData data, GameRules rules, Random random)
{
    public const int AmethystsPerPiece = 2;

    private const int AvatarComesWithSkin = 1;

    public PlayerData Data => data;
    public GameRules Rules => rules;

    public List<AccountEvent> Give(PrizeType type, int id, int amount) =>
        type switch
        {
            PrizeType.Box => [.. Enumerable.Range(0, amount).Select(_ => OpenBox(id))],
            PrizeType.Skin => [.. Enumerable.Range(0, amount).SelectMany(_ => GiveSkin(id))],
            PrizeType.SkinPiece => GivePieces(id, amount),
            PrizeType.Currency => [Earn((CurrencyId)id, amount)],
            _ => [],
        };

    /// <summary>Adds to the wallet as much as today's limit and the wallet's size allow.</summary>
    public AccountEvent Earn(CurrencyId currency, int amount)
    {
        var isBadge = currency == CurrencyId.Badge;
        var room = isBadge
            ? rules.Settings.DailyBadge - data.TodayCurrencies[currency]
            : rules.MostOf(currency) - data.Currencies[currency];
        var kept = Math.Min(amount, Math.Max(room, 0));
        data.Currencies[currency] += kept;
        data.TodayCurrencies[currency] += kept;

        var earned = AccountEvent.AddNumber(AccountEvent.Place(currency), kept);
        if (kept < amount)
            earned = earned with { FailAmount = amount - kept, FailReason = isBadge ? "DailyLimit" : "WalletFull" };
        if (isBadge)
            earned.SubEvents.AddRange(BadgeChest.Redeem(this));
        return earned;
    }

    public AccountEvent Pay(CurrencyId currency, int amount, ResponseCode whenShort)
    {
        Refusal.Unless(data.Currencies.GetValueOrDefault(currency) >= amount, whenShort);
        data.Currencies[currency] -= amount;
        return AccountEvent.AddNumber(AccountEvent.Place(currency), -amount);
    }

    /// <summary>The hero's first skin comes without an event, or the store would announce it as a prize.</summary>
    public AccountEvent GiveHero(DesignCharacterData hero)
    {
        data.UnlockCharacters.Add(hero.Id);
        data.Skins.Add(hero.DefaultSkin);
        data.CharDatas.Level.TryAdd(hero.Id, 1);
        data.CharDatas.Exp.TryAdd(hero.Id, 0);
        data.CharDatas.UnlockSkills.TryAdd(hero.Id, []);
        data.CharDatas.UnlockSkills[hero.Id]
            .UnionWith(
                rules
                    .LevelRewards.GetSpecialSkillList()
                    .Where(row => row.CharList.Contains(hero.Id) && row.Level < data.CharDatas.LevelOf(hero.Id))
                    .Select(row => row.RewardId)
            );
        UnlockAvatars();
        return AccountEvent.Unlock(["Characters"], hero.Id);
    }

    /// <summary>Gives the account what the current tables say it should have, such as a new starter hero.</summary>
    public void Repair()
    {
        var owned = rules.Heroes.Where(hero => data.UnlockCharacters.Contains(hero.Id));
        foreach (var hero in rules.StarterHeroes.Union(owned).ToList())
            GiveHero(hero);
    }

    // Boxes inside the box are merged into one opening, because a screen shows each opening as a chest of its own.
    private AccountEvent OpenBox(int boxId)
    {
        var prizes = BoxDraw.Draw(rules.Tables, boxId, random);
        return new AccountEvent("OpenBox")
        {
            BoxId = boxId,
            GetItems = prizes
                .GroupBy(prize => (int)prize.Key.Type)
                .ToDictionary(kind => kind.Key, kind => kind.ToDictionary(prize => prize.Key.Id, prize => prize.Value)),
            SubEvents = [.. prizes.SelectMany(prize => Give(prize.Key.Type, prize.Key.Id, prize.Value))],
        };
    }

    private List<AccountEvent> GiveSkin(int skinId)
    {
        // A second copy is worth its pieces, which is also how the exchange popup can list it.
        if (!data.Skins.Add(skinId))
            return GivePieces(skinId, rules.Skins.Row(skinId).ExchangeNum);
        UnlockAvatars();
        return [AccountEvent.Unlock(["Skins"], skinId), .. ExchangeSparePieces(skinId)];
    }

    private List<AccountEvent> GivePieces(int skinId, int amount)
    {
        var added = AccountEvent.AddNumber(AccountEvent.Place("SkinsPiece", skinId), amount);
        var pieces = data.SkinsPiece[skinId] = data.SkinsPiece.GetValueOrDefault(skinId) + amount;
        if (data.Skins.Contains(skinId))
            return [added, .. ExchangeSparePieces(skinId)];

        var needed = rules.Skins.Row(skinId).ExchangeNum;
        if (needed <= 0 || pieces < needed)
            return [added];
        data.SkinsPiece[skinId] -= needed;
        return [added, .. GiveSkin(skinId)];
    }

    private List<AccountEvent> ExchangeSparePieces(int skinId)
    {
        if (!data.SkinsPiece.Remove(skinId, out var pieces) || pieces == 0)
            return [];
        var amethysts = Earn(CurrencyId.Amethyst, pieces * AmethystsPerPiece);
        var cost = new EventItem(AccountEvent.Place("SkinsPiece", skinId), pieces);
        return [AccountEvent.Exchange("SkinPieceToAmethyst", cost, new(amethysts.Keys!, amethysts.Amount))];
    }

    // Without events: the screens take every unlock that comes with a chest for a skin.
    private void UnlockAvatars() =>
        data.UnlockAvatars.UnionWith(
            rules
                .Avatars.Where(avatar =>
                    avatar.Condition != AvatarComesWithSkin || data.Skins.Contains(avatar.Parameter)
                )
                .Select(avatar => avatar.Id)
        );
}

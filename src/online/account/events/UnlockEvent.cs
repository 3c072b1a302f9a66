namespace Varnhold.Account;

/// <summary>The player came to own something.</summary>
public class UnlockEvent : ServerEvent
{
    /// <summary>An id added at a place in the player's data.</summary>
    public sealed record Item(IReadOnlyList<string> Keys, int Id);

    public IReadOnlyList<Item> UnlockItems { get; private set; } = [];

    protected override bool ReadCustomData(string key, JsonNode? value)
    {
        if (key != "UnlockDatas")
            return false;
        UnlockItems = value.ReadList(item => new Item(ParseHelper.ParserItemKeys(item), item.ReadInt("Id", absent: 0)));
        return true;
    }
}

/// <summary>A skin was unlocked.</summary>
public sealed class UnlockSkinEvent : UnlockEvent;

/// <summary>A hero was unlocked.</summary>
public sealed class UnlockCharacterEvent : UnlockEvent;

/// <summary>An avatar was unlocked.</summary>
public sealed class UnlockAvatarEvent : UnlockEvent;

/// <summary>A special skill was unlocked.</summary>
public sealed class UnlockSkillEvent : UnlockEvent;

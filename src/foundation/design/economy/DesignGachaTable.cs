namespace Varnhold.Utility.Design;

/// <summary>The random boxes and their odds.</summary>
public sealed class DesignGachaTable : DesignTableBase<DesignGachaData>
{
    public const int GACHA_ITEM_TYPE_NOTHING = 0;
    public const int GACHA_ITEM_TYPE_BOX = 1;
    public const int GACHA_ITEM_TYPE_SKIN = 2;
    public const int GACHA_ITEM_TYPE_SKIN_PIECE = 3;
    public const int GACHA_ITEM_TYPE_CURRENCY = 4;

    /// <summary>The odds of a box's contents; normalised, they leave out the chance of getting nothing.</summary>
    public List<GachaProbObject> GetItemProbList(int gachaId, bool normalize)
    {
        var odds = GetItemProbList(gachaId, 1f);
        var total = odds.Aggregate(0f, (sum, entry) => sum + entry.Prob);
        return normalize && total > 0 ? odds.ConvertAll(entry => entry with { Prob = entry.Prob / total }) : odds;
    }

    /// <summary>The odds of a box that is itself drawn with the given chance, with nested boxes opened in place.</summary>
    /// <exception cref="InvalidDataException">A box contains itself.</exception>
    public List<GachaProbObject> GetItemProbList(int gachaId, float prob)
    {
        var odds = new List<GachaProbObject>();
        Flatten(gachaId, prob, [], odds);
        return odds;
    }

    protected override void OnParsed()
    {
        // As long as boxes hold only boxes with higher ids, none can come to hold itself.
        foreach (var box in IterateData())
        {
            foreach (var item in box.Items.Where(item => item.Type == GACHA_ITEM_TYPE_BOX && item.Param <= box.Id))
                Log.Error($"[DesignGachaDataError] id {box.Id} has a smaller id:{item.Param} content.");
        }
    }

    private void Flatten(int gachaId, float prob, HashSet<int> openBoxes, List<GachaProbObject> odds)
    {
        if (!openBoxes.Add(gachaId))
            throw new InvalidDataException($"Box {gachaId} contains itself.");

        var box = Row(gachaId);
        foreach (var item in box.Items)
        {
            var chance = box.ShareOf(item) * prob;
            if (item.Type == GACHA_ITEM_TYPE_BOX)
                Flatten(item.Param, chance, openBoxes, odds);
            else if (item.Type != GACHA_ITEM_TYPE_NOTHING)
                odds.Add(new GachaProbObject(item.Type, item.Param, chance));
        }
        openBoxes.Remove(gachaId);
    }
}

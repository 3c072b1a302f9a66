/*
 * Opens a box and adds up its prizes by type and id. Draw starts the recursion, Pick chooses items
 * from one box, and Open either counts an item or opens the box that it stands for.
 */
namespace Varnhold.Server;

/// <summary>Draws the contents of a random box, at the odds that the store lists.</summary>
internal static class BoxDraw
{
    private const int EachByPercent = 1;

    /// <summary>How much of each prize came out, with the boxes inside already opened.</summary>
    public static Dictionary<(PrizeType Type, int Id), int> Draw(DesignManager tables, int boxId, Random random)
    {
        var prizes = new Dictionary<(PrizeType Type, int Id), int>();
        Open(boxId);
        return prizes;

        void Open(int id)
        {
            foreach (var item in Pick(tables.Row<DesignGachaData>(id), random))
            {
                var type = (PrizeType)item.Type;
                if (type == PrizeType.Box)
                {
                    // Ids must rise at each level, so boxes cannot contain each other in a circle
                    // and the recursion ends.
                    if (item.Param <= id)
                        throw new InvalidDataException($"Box {id} may hold only boxes with higher ids.");
                    for (var i = 0; i < item.Amount; i++)
                        Open(item.Param);
                }
                else if (type != PrizeType.Nothing)
                {
                    prizes[(type, item.Param)] = prizes.GetValueOrDefault((type, item.Param)) + item.Amount;
                }
            }
        }
    }

    private static IEnumerable<GachaObject> Pick(DesignGachaData box, Random random)
    {
        // Each item rolls for itself, so several or none may come out; a weight of 100 always hits
        // and 0 never does.
        if (box.SelectType == EachByPercent)
            return box.Items.Where(item => random.Next(100) < item.Weight);

        var roll = random.Next(box.TotalWeight);
        // Subtracts weights until the roll falls below zero. With weights 20, 30 and 50, a roll of
        // 25 drops to 5, then to -25, and picks the second item.
        return box.Items.SkipWhile(item => (roll -= item.Weight) >= 0).Take(1);
    }
}

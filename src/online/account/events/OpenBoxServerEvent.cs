/*
 * Reads the id of an opened box and sorts its contents into one map per kind of item.
 * ServerEvent.Parse offers ReadCustomData the keys it doesn't know, and the entries under GetItems
 * go one by one to ReadContents, which picks the parser by item type.
 */
namespace Varnhold.Account;

/// <summary>A box was opened. The maps hold what came out, as amounts by id.</summary>
public sealed class OpenBoxServerEvent : ServerEvent
{
    public int BoxId { get; private set; } = -1;
    public IReadOnlyDictionary<int, int> Skins { get; private set; } = new Dictionary<int, int>();
    public IReadOnlyDictionary<int, int> SkinsPiece { get; private set; } = new Dictionary<int, int>();
    public IReadOnlyDictionary<CurrencyId, int> Currencies { get; private set; } = new Dictionary<CurrencyId, int>();

    protected override bool ReadCustomData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "BoxId":
                BoxId = value.ReadInt();
                return true;
            case "GetItems":
                // The identity lambda leaves each entry as raw JSON, because the item type in its
                // key decides how the amounts are parsed.
                foreach (var (type, amounts) in value.ReadIdMap(amounts => amounts))
                    ReadContents((SeasonResult.ItemType)type, amounts);
                return true;
            default:
                return false;
        }
    }

    private void ReadContents(SeasonResult.ItemType type, JsonNode? amounts)
    {
        switch (type)
        {
            case SeasonResult.ItemType.Skin:
                Skins = ParseHelper.ParserIntergerMap(amounts);
                break;
            case SeasonResult.ItemType.SkinPiece:
                SkinsPiece = ParseHelper.ParserIntergerMap(amounts);
                break;
            case SeasonResult.ItemType.Currency:
                Currencies = ParseHelper.ParserCurrencyMap(amounts);
                break;
            default:
                // The cast to the enum accepts numbers it doesn't define; they end here and leave
                // the three maps as they were.
                Log.Info($"undefined item key: {type:D}");
                break;
        }
    }
}

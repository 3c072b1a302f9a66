namespace Varnhold.Account;

/// <summary>The battle result, with the rewards of the latest battle picked out. What the reply lacks stays null.</summary>
public sealed class BattleResultResponse : ServerEventResponse
{
    public BattleResult? BattleResult { get; private set; }
    public AddCharExpEvent? AddCharExpEvent { get; private set; }

    /// <summary>The boxes won by the hero's new levels.</summary>
    public List<OpenBoxServerEvent>? LevelOpenBoxEvents { get; private set; }

    /// <summary>The boxes won by the last currency gain, which is the badges.</summary>
    public List<OpenBoxServerEvent>? MedalOpenBoxEvents { get; private set; }
    public List<AddCurrenciesEvent>? AddCurrencyEvents { get; private set; }
    public List<OpenBoxServerEvent> OpenBoxEvents { get; private set; } = [];
    public List<SingleBattleResultServerEvent?>? BattleResultServerEvents { get; private set; }

    protected override void Clear()
    {
        base.Clear();
        BattleResult = null;
        AddCharExpEvent = null;
        LevelOpenBoxEvents = MedalOpenBoxEvents = null;
        AddCurrencyEvents = null;
        BattleResultServerEvents = null;
    }

    protected override void ParseCustomData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "SubEvents":
                if (value.ReadList(ServerEventFactory.Create) is [.., var latestBattle])
                    ParseRewardEvent(latestBattle);
                break;
            case BattleResult.Key:
                BattleResult = BattleResult.Create(value);
                break;
            case "BattleChangeResultEventArray":
                BattleResultServerEvents = value.ReadList(battle =>
                    ServerEventFactory.Create(battle) as SingleBattleResultServerEvent
                );
                break;
            default:
                base.ParseCustomData(key, value);
                break;
        }
    }

    protected override void LateParse()
    {
        base.LateParse();
        OpenBoxEvents = GetEventsInChildren<OpenBoxServerEvent>();
    }

    private void ParseRewardEvent(ServerEvent battle)
    {
        AddCharExpEvent = battle.SubEvents.OfType<AddCharExpEvent>().LastOrDefault();
        LevelOpenBoxEvents = AddCharExpEvent?.GetEventsInChildren<OpenBoxServerEvent>();
        AddCurrencyEvents = [.. battle.SubEvents.OfType<AddCurrenciesEvent>()];
        MedalOpenBoxEvents = AddCurrencyEvents.LastOrDefault()?.GetEventsInChildren<OpenBoxServerEvent>();
    }
}

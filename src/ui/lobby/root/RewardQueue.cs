namespace Varnhold.UI;

/// <summary>One popup of the reward queue.</summary>
internal abstract record RewardPopup
{
    public sealed record Box(OpenBoxServerEvent Event) : RewardPopup;

    public sealed record Skin(int SkinId) : RewardPopup;

    public sealed record Exchanges(List<ExchangeEvent> Events) : RewardPopup;
}

/// <summary>Rewards that are still to be shown: each chest, then each skin, then all exchanges together.</summary>
internal sealed class RewardQueue
{
    private readonly Queue<OpenBoxServerEvent> _openBoxEvents = [];
    private readonly Queue<UnlockEvent> _unlockEvents = [];
    private List<ExchangeEvent> _exchangeEvents = [];

    public void AddSeason(IEnumerable<ServerEvent> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward)
            {
                case OpenBoxServerEvent box:
                    _openBoxEvents.Enqueue(box);
                    box.GetEventsInChildren<UnlockEvent>().ForEach(_unlockEvents.Enqueue);
                    _exchangeEvents.AddRange(box.GetEventsInChildren<ExchangeEvent>());
                    break;
                case UnlockEvent unlock:
                    _unlockEvents.Enqueue(unlock);
                    break;
                case ExchangeEvent exchange:
                    _exchangeEvents.Add(exchange);
                    break;
            }
        }
    }

    public void ReplaceExchanges(ServerEventResponse purchase) =>
        _exchangeEvents = purchase.GetEventsInChildren<ExchangeEvent>();

    /// <summary>Takes the next popup off the queue; null when there is none.</summary>
    public RewardPopup? Next()
    {
        if (_openBoxEvents.TryDequeue(out var box))
            return new RewardPopup.Box(box);

        // Heroes, avatars and skills are unlocked too, but their ids mean nothing to the skin popup.
        while (_unlockEvents.TryDequeue(out var unlock))
        {
            if (unlock is UnlockSkinEvent { UnlockItems: [var skin, ..] })
                return new RewardPopup.Skin(skin.Id);
        }

        if (_exchangeEvents.Count == 0)
            return null;
        var exchanges = new RewardPopup.Exchanges(_exchangeEvents);
        _exchangeEvents = [];
        return exchanges;
    }
}

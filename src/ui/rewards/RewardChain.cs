namespace Varnhold.UI;

/// <summary>Reward popups waiting their turn. Its owner calls <see cref="ShowNext"/> whenever one has closed.</summary>
internal sealed class RewardChain
{
    private readonly Queue<Func<SceneObject?, Widget?>> _waiting = [];

    /// <summary>Queues a chest, followed by the skins and exchanges that came of opening it.</summary>
    public void AddBox(OpenBoxServerEvent box) => Add([box], UnlocksOf(box), ExchangesOf(box));

    public void AddOutcomeOf(ServerEvent cause) => Add([], UnlocksOf(cause), ExchangesOf(cause));

    /// <summary>A season's chests all come before any of its skins, whether these were in a chest or not.</summary>
    public void AddSeason(IEnumerable<ServerEvent> rewards)
    {
        var events = rewards
            .SelectMany(reward =>
                reward is OpenBoxServerEvent ? [reward, .. UnlocksOf(reward), .. ExchangesOf(reward)] : new[] { reward }
            )
            .ToList();
        Add(events.OfType<OpenBoxServerEvent>(), events.OfType<UnlockEvent>(), [.. events.OfType<ExchangeEvent>()]);
    }

    /// <summary>Queues each chest, then each skin, then all the exchanges in one popup.</summary>
    public void Add(
        IEnumerable<OpenBoxServerEvent> boxes,
        IEnumerable<UnlockEvent> unlocks,
        IReadOnlyList<ExchangeEvent> exchanges
    )
    {
        foreach (var box in boxes)
            _waiting.Enqueue(parent => RewardPopups.OpenBox(box, parent));
        // Heroes, avatars and skills are unlocked too, but their ids mean nothing to the skin popup.
        foreach (var skin in unlocks.OfType<UnlockSkinEvent>().SelectMany(unlock => unlock.UnlockItems.Take(1)))
            _waiting.Enqueue(parent => RewardPopups.OpenSkin(skin.Id, parent));
        if (exchanges.Count > 0)
            _waiting.Enqueue(parent => RewardPopups.OpenExchange(exchanges, parent));
    }

    /// <summary>False when there is nothing left to show.</summary>
    public bool ShowNext(SceneObject? parent)
    {
        while (_waiting.TryDequeue(out var open))
        {
            if (open(parent) is not null)
                return true;
        }
        return false;
    }

    private static List<UnlockEvent> UnlocksOf(ServerEvent cause) => cause.GetEventsInChildren<UnlockEvent>();

    private static List<ExchangeEvent> ExchangesOf(ServerEvent cause) => cause.GetEventsInChildren<ExchangeEvent>();
}

namespace Varnhold.UI;

/// <summary>Reward popups waiting their turn. Its owner calls <see cref="ShowNext"/> whenever one has closed.</summary>
internal sealed class RewardChain
{
    private readonly Queue<Func<SceneObject?, Widget?>> _waiting = [];

    /// <summary>Queues a chest, followed by the skins and exchanges that came of opening it.</summary>
    public void AddBox(OpenBoxServerEvent box)
    {
        _waiting.Enqueue(parent => RewardPopups.OpenBox(box, parent));
        AddOutcomeOf(box);
    }

    public void AddOutcomeOf(ServerEvent cause) =>
        Add(cause.GetEventsInChildren<UnlockSkinEvent>(), cause.GetEventsInChildren<ExchangeEvent>());

    public void Add(IEnumerable<UnlockSkinEvent> skins, IReadOnlyList<ExchangeEvent> exchanges)
    {
        foreach (var skinId in skins.SkinIds())
            _waiting.Enqueue(parent => RewardPopups.OpenSkin(skinId, parent));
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
}

/*
 * Checks the rules of the event bus by recording calls in _heard and comparing their order.
 * Listeners are added to the typed events of GameEvents, which can also be reached through
 * GameEventManager by their type.
 */
namespace Varnhold.Foundation.Tests;

public sealed class EventBusTests : ClientTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Adding Count twice still gives one call, and one removal silences it. Dispatching by type
    /// with a single argument fills the other with 0, hence "3/0".
    /// </summary>
    [Fact]
    public void A_listener_is_known_by_its_target_and_method()
    {
        GameEvents.OnWaitingPlayerChange.AddListener(Count);
        GameEvents.OnWaitingPlayerChange.AddListener(Count);
        GameEvents.OnWaitingPlayerChange.Dispatch(2, 6);
        GameEventManager.Instance.Dispatch(GameEventType.OnWaitingPlayerChange, 3);
        GameEvents.OnWaitingPlayerChange.RemoveListener(Count);
        GameEvents.OnWaitingPlayerChange.Dispatch(4, 6);

        Assert.Equal(["2/6", "3/0"], _heard);
    }

    /// <summary>
    /// In the first round "removed" is still heard although its subscription has just been cleared,
    /// and "added" is not heard yet. The second round turns this about. It adds another listener as
    /// well, which has no turn before the test ends.
    /// </summary>
    [Fact]
    public void A_dispatch_calls_the_listeners_it_began_with_and_finishes_nested_ones_first()
    {
        var later = new EventSubscriptions();
        GameEvents.OnSkillEnable.AddListener(index => _heard.Add($"nested {index ?? -1}"));
        GameEvents.OnLogout.AddListener(() =>
        {
            later.Clear();
            GameEvents.OnLogout.AddListener(() => _heard.Add("added"));
            GameEvents.OnSkillEnable.Dispatch(null);
        });
        later.On(GameEvents.OnLogout, () => _heard.Add("removed"));

        GameEvents.OnLogout.Dispatch();
        GameEvents.OnLogout.Dispatch();

        Assert.Equal(["nested -1", "removed", "nested -1", "added"], _heard);
    }

    private void Count(int found, int needed) => _heard.Add($"{found}/{needed}");
}

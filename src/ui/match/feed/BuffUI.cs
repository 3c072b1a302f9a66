namespace Varnhold.UI;

/// <summary>An icon for each buff on the local player's hero, in the order in which they began.</summary>
internal sealed class BuffUI : Widget
{
    private const string BuffIconPath = "UI/Buff/";

    private readonly EventSubscriptions _events = new();
    private readonly List<int> _iconIds = [];

    /// <summary>One for each id, then the hidden ones that wait to be used again.</summary>
    private readonly List<Image> _icons = [];

    public required Template<Image> IconTemplate { get; init; }

    protected override void OnCreated() =>
        _events.On(MatchEvents.OnBuffStarted, OnBuffAdded).On(MatchEvents.OnBuffEnded, OnBuffRemoved);

    protected override void OnDestroyed() => _events.Clear();

    private static bool IsShown(EcsEntity bearer, DesignBuffData buff) =>
        buff.Icon.Length > 0 && StageEntitiesHelper.CheckEntityIsPlayer(bearer);

    private void OnBuffAdded(EcsEntity bearer, DesignBuffData buff)
    {
        if (!IsShown(bearer, buff))
            return;
        if (_icons.Count == _iconIds.Count)
            _icons.Add(IconTemplate.Copy(SceneObject));
        var icon = _icons[_iconIds.Count];
        icon.SceneObject.SiblingIndex = _icons.Count - 1;
        icon.Load(BuffIconPath + buff.Icon);
        icon.Visible = true;
        _iconIds.Add(buff.Id);
    }

    private void OnBuffRemoved(EcsEntity bearer, DesignBuffData buff)
    {
        if (!IsShown(bearer, buff) || _iconIds.IndexOf(buff.Id) is not (>= 0 and var index))
            return;
        var icon = _icons[index];
        icon.Visible = false;
        _iconIds.RemoveAt(index);
        _icons.RemoveAt(index);
        _icons.Add(icon);
    }
}

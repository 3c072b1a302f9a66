using System.Numerics;

namespace Varnhold.Journeys.Tests;

/// <summary>Chooses where to point. It prefers the widgets that it has tried least, which takes it deep into the game.</summary>
internal sealed class RandomAim(ScreenReader screen, Random random)
{
    // Among hundreds of widgets, these few move the game on, so they get more than their share.
    private static readonly string[] Turnings =
    [
        .. (string[])["Back", "Play", "Ready", "CancelReady", "CancelSearch", "Confirm", "Done", "Undo", "Exit"],
        .. (string[])["PlayAgain", "Social", "Invite", "AcceptParty", "AcceptFriend", "Start", "Guest", "Yes", "Pay1"],
    ];

    // Each seed does without some of the ways to back out, or no party would last and no search would end.
    private readonly string[] _shunned = Array.FindAll(
        ["Kick", "LeaveParty", "CancelSearch", "CancelReady", "Undo"],
        _ => random.Next(3) > 0
    );
    private readonly Dictionary<string, int> _tries = [];
    private Vector2 _last;

    /// <summary>Mostly a widget within reach; sometimes the last point again, or any point in or near the window.</summary>
    public Vector2 Next() =>
        _last = random.Next(12) switch
        {
            0 => Anywhere(),
            1 => _last,
            < 5 => AtAnyOf(screen.All<Button>().Where(button => Turnings.Contains(button.SceneObject.Name)))
                ?? AtAnyWidget(),
            _ => AtAnyWidget(),
        };

    public Vector2? AtField() => AtAnyOf(screen.All<InputField>());

    private static string PathOf(SceneObject? node) => node is null ? "" : $"{PathOf(node.Parent)}/{node.Name}";

    private Vector2 Anywhere() =>
        Screen.Instance.Size * (new Vector2(random.NextSingle(), random.NextSingle()) * 1.1f - new Vector2(0.05f));

    private Vector2 AtAnyWidget() =>
        AtAnyOf(screen.All<Component>().Where(part => part is IPointerHandler)) ?? Anywhere();

    private Vector2? AtAnyOf(IEnumerable<Component> widgets)
    {
        var byChance = widgets
            .Where(widget => !_shunned.Contains(widget.SceneObject.Name))
            .Select(widget => (widget.SceneObject, Path: PathOf(widget.SceneObject)))
            .OrderBy(widget => random.NextDouble() * (1 + _tries.GetValueOrDefault(widget.Path)));
        foreach (var (widget, path) in byChance)
        {
            var box = widget.Rect.ScreenBounds;
            var point = box.Min + box.Size * new Vector2(random.NextSingle(), random.NextSingle());
            if (!Canvases.Instance.Reaches(widget, point))
                continue;
            _tries[path] = _tries.GetValueOrDefault(path) + 1;
            return Screen.Instance.Flip(point);
        }
        return null;
    }
}

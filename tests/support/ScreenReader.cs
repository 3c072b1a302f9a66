using System.Numerics;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>What a client shows. A widget is known by its name, or by a path such as "Store/Buy" that may skip levels.</summary>
public sealed class ScreenReader(ClientScope scope)
{
    public IEnumerable<string> Texts => DrawnLabels.Select(label => label.Text);

    /// <summary>The texts that end in an ellipsis for want of room.</summary>
    public IReadOnlyList<string> CutShortTexts
    {
        get
        {
            using var visit = scope.Enter();
            return [.. All<Label>().Where(label => IsDrawn(label) && label.IsCutShort).Select(label => label.Text)];
        }
    }

    /// <summary>The labels that show a text. Read them inside the client's scope.</summary>
    public IEnumerable<Label> DrawnLabels => All<Label>().Where(IsDrawn);

    public bool Shows<T>()
        where T : Component => All<T>().Any();

    public bool Shows(string path) => Named(path).Any();

    public bool ShowsText(string part) => Texts.Any(text => text.Contains(part));

    public IEnumerable<T> All<T>()
        where T : Component => scope.Get<Scenes>().All<T>();

    public T Get<T>()
        where T : Component => All<T>().FirstOrDefault() ?? throw Missing(typeof(T).Name);

    /// <summary>The first such component on or inside the shown widget of that name.</summary>
    public T Get<T>(string path)
        where T : Component =>
        Named(path).SelectMany(node => node.AllInTree<T>()).FirstOrDefault(found => found.SceneObject.IsActiveInScene)
        ?? throw Missing($"{typeof(T).Name} in {path}");

    public string TextOf(string path) => Get<Label>(path).Text;

    public IEnumerable<SceneObject> Named(string path)
    {
        var found = scope.Get<Scenes>().Roots;
        foreach (var name in path.Split('/'))
            found = found.SelectMany(SceneSearch.Tree).Where(node => node.IsActiveInScene && node.Name == name);
        return found.Distinct();
    }

    /// <summary>A point in window pixels at which a pointer lands on the widget, after scrolling to it if need be.</summary>
    public Vector2? PointOn(SceneObject widget)
    {
        using var visit = scope.Enter();
        if (widget.Parent?.GetInParents<ScrollView>() is { } list)
            list.Reveal(widget.Rect);
        Canvases.Instance.UpdateLayout();
        var box = widget.Rect.ScreenBounds;
        ReadOnlySpan<Vector2> spots = [new(0.5f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.05f)];
        foreach (var spot in spots)
        {
            if (Canvases.Instance.Reaches(widget, box.Min + box.Size * spot))
                return Screen.Instance.Flip(box.Min + box.Size * spot);
        }
        return null;
    }

    public string Describe() =>
        $"Controls: {string.Join(", ", All<Control>().Select(control => control.SceneObject.Name))}\n"
        + $"Texts: {string.Join(" | ", Texts)}";

    private static bool IsDrawn(Label label) => label.IsRunning && label.Text.Length > 0;

    private DriverException Missing(string what) => new($"No {what} is shown.\n{Describe()}");
}

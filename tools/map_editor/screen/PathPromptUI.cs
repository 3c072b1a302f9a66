/*
 * Shows a prompt with a title and a suggested path, and hands the trimmed answer to the callback
 * given in the latest Ask.
 */
namespace Varnhold.MapEditor;

/// <summary>Asks for a file's path on systems that have no dialog of their own for it.</summary>
internal sealed class PathPromptUI : Component
{
    private Action<string>? _chosen;

    public required Label Title { get; init; }
    public required InputField PathField { get; init; }
    public required Button OkButton { get; init; }
    public required Button CloseButton { get; init; }

    public void Ask(string title, string suggestion, Action<string> chosen)
    {
        (Title.Text, PathField.Text, _chosen) = (title, suggestion, chosen);
        SceneObject.SetActive(true);
        PathField.Focus();
    }

    protected override void OnCreated()
    {
        OkButton.Clicked += Choose;
        PathField.Submitted += _ => Choose();
        CloseButton.Clicked += () => SceneObject.SetActive(false);
    }

    private void Choose()
    {
        // Hidden before the callback runs, so a callback that calls Ask again leaves the prompt
        // open; the other way round, the new question would vanish at once.
        SceneObject.SetActive(false);
        _chosen?.Invoke(PathField.Text.Trim());
    }
}

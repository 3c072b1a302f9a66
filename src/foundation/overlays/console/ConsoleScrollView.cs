/*
 * Keeps the log as one string in a label and scrolls it. AddText appends and trims, then glides to
 * the bottom if _autoBottom is set, which CheckAutoBottom updates on each scroll. At most one
 * glide runs at a time.
 */
namespace Varnhold.Foundation;

/// <summary>The console's text. It keeps the newest lines, and follows them unless the reader has scrolled up.</summary>
internal sealed class ConsoleScrollView : Widget
{
    public const int TEXT_MAX_CHARACTERS = 14000;
    private const int GlideFrames = 10;

    private bool _autoBottom = true;

    public required Label ConsoleText { get; init; }
    public required ScrollView ScrollRect { get; init; }

    public void AddText(string line)
    {
        var text = ConsoleText.Text == "" ? line : $"{ConsoleText.Text}\n{line}";
        // Cuts just after a newline so that the text starts with a whole line. At 14100 characters
        // the search starts at index 100; a newline at 130 leaves 13969.
        if (text.Length > TEXT_MAX_CHARACTERS)
            text = text[(text.IndexOf('\n', text.Length - TEXT_MAX_CHARACTERS) + 1)..];
        ConsoleText.Text = text;

        // While hidden it only collects text; OnEnabled goes to the bottom on opening.
        if (_autoBottom && IsRunning)
            GlideToBottom(GlideFrames);
    }

    protected override void OnCreated() => ScrollRect.Scrolled += CheckAutoBottom;

    protected override void OnEnabled()
    {
        _autoBottom = true;
        GlideToBottom(frames: 1);
    }

    private void CheckAutoBottom()
    {
        StopTasks();
        // Position 0 is the bottom, with a little slack for rounding.
        _autoBottom = ScrollRect.VerticalPosition <= 0.01f;
    }

    private void GlideToBottom(int frames)
    {
        StopTasks();
        StartTask(Glide(frames));
    }

    private IEnumerable<Wait> Glide(int frames)
    {
        // The first wait lets the layout measure the new text.
        for (var left = frames; left > 0; left--)
        {
            yield return Wait.Frame;
            // The factors 9/10, 8/9 and so on to 0/1 make even steps: from 0.5 it goes 0.45, 0.4
            // and ends at exactly 0. A single frame jumps there.
            ScrollRect.VerticalPosition *= (left - 1f) / left;
        }
    }
}

/*
 * Moves the open map between the MapDocument and the disk, with the questions and error messages
 * on the way. Load first passes the question about unsaved work; then both Load and Save go
 * through Choose, which gets a path from the system's dialog or, where that is unavailable, from
 * the typed prompt. The path ends in Read or Write, whose work runs inside Try so that expected
 * failures become a message. The yes/no questions share _isAsking, which lets one be open at a
 * time.
 */
using System.Text;
using System.Text.Json;

namespace Varnhold.MapEditor;

/// <summary>Loads and saves the open map, and never lets unsaved work go without asking.</summary>
internal sealed class MapFiles(MapDocument document, MapEditorUI ui, PathPromptUI prompt)
{
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes, or 64 MiB.
    /// </summary>
    private const int LargestFile = 64 << 20;
    private static readonly FileKind Maps = new("Maps", "txt");

    private bool _isAsking;

    private static GlobalScene Dialogs => GlobalScene.GetInstance();

    private string Suggestion =>
        document.FilePath ?? Path.Combine(ContentFolder.Shipped().Root, "Map", $"{document.Name}.{Maps.Extension}");

    public void Load() => AfterAskingToDiscard(() => Choose("Load a map", dialog => dialog.Open, Read, Read));

    /// <summary>
    /// A picked name without an extension gets one in SaveAs, and the dialog has not asked about
    /// that longer name, so it may not replace a file unasked.
    /// </summary>
    public void Save() =>
        Choose(
            "Save the map",
            dialog => dialog.Save,
            picked: path => SaveAs(path, mayReplace: Path.HasExtension(path)),
            typed: path => SaveAs(path, mayReplace: false)
        );

    /// <summary>
    /// Answers at once: with unsaved work it returns false, and a yes to the question calls Quit
    /// later.
    /// </summary>
    public bool MayQuit()
    {
        if (document.HasUnsavedWork)
            AfterAskingToDiscard(GameLoop.Instance.Quit);
        return !document.HasUnsavedWork;
    }

    private void AfterAskingToDiscard(Action goOn)
    {
        if (document.HasUnsavedWork)
            Confirm("Unsaved work", $"Throw away the changes to {document.Name}?", goOn);
        else
            goOn();
    }

    private void Confirm(string title, string question, Action yes)
    {
        // A second question is dropped, not queued, and its action does not run.
        if (_isAsking)
            return;
        _isAsking = true;
        Action close = () => _isAsking = false;
        // The flag is cleared before the yes action runs, so that action may ask a question of its
        // own.
        Dialogs.ShowYesNoMessage(title, question, close + yes, close);
    }

    private void Choose(
        string title,
        Func<IFileDialog, Action<FileKind, string?, Action<FileChoice>>> show,
        Action<string> picked,
        Action<string> typed
    )
    {
        if (ClientScope.Current.Find<IFileDialog>() is { } dialog)
            show(dialog)(Maps, Suggestion, Chosen);
        else
            Chosen(new FileChoice(null, IsUnavailable: true));

        // A choice with neither the flag nor a path does nothing.
        void Chosen(FileChoice choice)
        {
            if (choice.IsUnavailable)
                prompt.Ask(title, Suggestion, typed);
            else if (choice.Path is { } path)
                picked(path);
        }
    }

    private void Read(string path) =>
        Try(
            "The map was not loaded",
            () =>
            {
                // Checked before the text is read into memory. A missing file throws here, and Try
                // reports it.
                if (new FileInfo(path).Length > LargestFile)
                    throw new InvalidDataException("The file is far too large to be a map.");
                var text = File.ReadAllText(path);
                if (!MapFileHandler.TryRead(text, out var map, out var error))
                    throw new InvalidDataException(error);
                if (map.Size is not { X: > 0, Y: > 0 })
                    throw new InvalidDataException("The map has no cells.");
                // Each check that can refuse the file stands above this, so a refused file leaves
                // the open document alone. The full path is what SaveAs compares with.
                document.Open(map, Path.GetFullPath(path));
                ui.SetSize(map.Size, askBeforeShrinking: false);
                ReportDropped(text, map);
            }
        );

    // The reader passes over tiles that do not fit, and the next save would lose them without a word.
    private static void ReportDropped(string text, MapData map)
    {
        using var json = JsonDocument.Parse(text);
        // With 10 tiles in the file and 8 in the map, dropped is 2.
        if (json.RootElement.GetProperty("tiles").GetArrayLength() - map.Map.Count is > 0 and var dropped)
            Dialogs.ShowOkMessage(
                "Tiles were left out",
                $"{dropped} of the file's tiles overlap others, lie outside the map or are incomplete."
            );
    }

    /// <param name="mayReplace">The system's dialog has already asked about this very name.</param>
    private void SaveAs(string path, bool mayReplace)
    {
        // The game finds a map by its extension, and not every system's dialog adds one.
        if (Path.GetFileName(path).Length > 0 && !Path.HasExtension(path))
            path += $".{Maps.Extension}";
        // Runs on the final name, extension included. An empty path gets no extension, does not
        // exist, and so fails in Write, where Try reports it.
        if (!mayReplace && File.Exists(path) && Path.GetFullPath(path) != document.FilePath)
            Confirm("The file exists", $"Replace {Path.GetFileName(path)}?", () => Write(path));
        else
            Write(path);
    }

    private void Write(string path) =>
        Try(
            "The map was not saved",
            () =>
            {
                var file = Path.GetFullPath(path);
                AtomicFile.Replace(file, Encoding.UTF8.GetBytes(MapFileHandler.MapDataToJson(document.Map) + "\n"));
                // Comes after the replacement, so a failed write leaves the work marked as
                // unsaved. A fault in the heal rows is reported but does not prevent saving.
                document.MarkSaved(file);
                if (HealRows.FindFault(document.Map) is { } fault)
                    Dialogs.ShowOkMessage("Saved, but not playable", fault);
                else
                    Dialogs.ShowInstantMessage($"Saved {Path.GetFileName(file)}.");
            }
        );

    private static void Try(string failureTitle, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Dialogs.ShowOkMessage(failureTitle, failure.Message);
        }
    }
}

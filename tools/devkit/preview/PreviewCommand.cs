/*
 * Defines the preview command, which photographs assets onto one sheet. Run reads the options,
 * opens a silent host inside a client scope, lets a Studio show one path after another and then
 * saves the sheet. PreviewOptions carries the settings to the Studio, where a null leaves the
 * choice to the code that shows the asset.
 */
using Varnhold.Desktop;
using Varnhold.Engine;

namespace Varnhold.Devkit;

/// <summary>Renders models, clips, effects and portraits to one sheet of pictures.</summary>
internal static class PreviewCommand
{
    public static Command Command { get; } =
        new(
            "preview",
            "OUTPUT.png ASSET_PATH... [--clip A,B|all] [--animator PATH] [--with MODEL] [--single] [--cell 300] "
                + "[--columns 6] [--yaw DEGREES] [--pitch DEGREES] [--span UNITS] [--ms LENGTH] [--fly SPEED]",
            Run
        );

    private static int Run(Arguments arguments)
    {
        var options = PreviewOptions.Read(arguments);
        // The first word is the output file and the others are assets, hence at least two.
        var words = arguments.Rest(atLeast: 2, atMost: int.MaxValue);
        using var scope = new ClientScope();
        using var visit = scope.Enter();
        var faults = 0;
        // Report prints the message and returns 1, so each logged error adds one. Subscribing
        // before the host opens counts errors from its start too.
        Log.Instance.Written += notice => faults += notice.IsError ? Report(notice.Message) : 0;
        try
        {
            using var host = new DesktopHost(new WindowOptions { Size = (320, 180), HasSound = false });
            using var sheet = new ContactSheet(options.Cell, options.Columns);
            var studio = new Studio(host.Photographer, sheet, options);
            foreach (var path in words.Skip(1))
                studio.Show(path);
            sheet.Save(words[0]);
            // Logged errors do not keep the sheet from being saved, but three of them still give
            // Math.Min(3, 1) = 1 as the exit code.
            return Math.Min(faults, 1);
        }
        catch (Exception failure) when (failure is ContentException or DesktopException or IOException)
        {
            // An exception while an asset is shown skips Save, so the pictures taken before it are
            // not written.
            return Report(failure.Message);
        }
    }

    private static int Report(string fault)
    {
        Console.Error.WriteLine(fault);
        return 1;
    }
}

/// <summary>What to show of each asset, and from where. Whatever is not given suits the asset.</summary>
internal sealed record PreviewOptions(
    int Cell,
    int Columns,
    string[]? Clips,
    string? Animator,
    string? With,
    bool Single
)
{
    /// <summary>
    /// When null, a single side uses 25, clips 50 and effects 90. The row of several sides ignores
    /// it.
    /// </summary>
    public int? Yaw { get; init; }
    public int? Pitch { get; init; }
    public int? Span { get; init; }
    /// <summary>
    /// Given in milliseconds: 600 becomes 0.6, and a missing option stays null through the
    /// division.
    /// </summary>
    public float? Seconds { get; init; }
    public int Fly { get; init; }

    public static PreviewOptions Read(Arguments arguments) =>
        new(
            arguments.Number("--cell", 32, 2048) ?? 300,
            arguments.Number("--columns", 1, 24) ?? 6,
            arguments.Text("--clip")?.Split(','),
            arguments.Text("--animator"),
            arguments.Text("--with"),
            arguments.Flag("--single")
        )
        {
            Yaw = arguments.Number("--yaw"),
            Pitch = arguments.Number("--pitch", -89, 89),
            Span = arguments.Number("--span", 1),
            Seconds = arguments.Number("--ms", 1, 60_000) / 1000f,
            Fly = arguments.Number("--fly") ?? 0,
        };
}
